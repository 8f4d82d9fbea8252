using System.CommandLine;
using Aerolance.Editor;

var contentOption = new Option<string?>("--content") { Description = "The content folder (found from here upward if left out)." };
var check = new Command("check", "Loads all content and lists every fault with its file and line.") { contentOption };
check.SetAction(result =>
{
    try
    {
        return ContentCheck.Run(result.GetValue(contentOption), Console.Out, Console.Error);
    }
    catch (Exception e)
    {
        Console.Error.WriteLine($"check failed: {e.Message}");
        return 1;
    }
});

var root = new RootCommand("Aerolance editor: the designer's commands.") { check };
return root.Parse(args).Invoke();
