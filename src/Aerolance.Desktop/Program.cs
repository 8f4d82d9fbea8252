// Starts the game and returns its result as exit code.
return Aerolance.Desktop.DesktopProgram.Run();
