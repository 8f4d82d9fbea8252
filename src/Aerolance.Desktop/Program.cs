return args.Length > 0 && args[0] == "look"
    ? Aerolance.Desktop.LookDemoProgram.Run(args[1..])
    : Aerolance.Desktop.DesktopProgram.Run();
