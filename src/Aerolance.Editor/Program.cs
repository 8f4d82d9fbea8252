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

var bake = new Command("bake", "Builds the models from their code into content/models.") { contentOption };
bake.SetAction(result =>
{
    var folder = result.GetValue(contentOption) ?? ContentLocator.FindAbove(System.Environment.CurrentDirectory) ??
        ContentLocator.Find();
    if (folder is null)
    {
        Console.Error.WriteLine("bake: no content folder found; name one with --content.");
        return 1;
    }
    Aerolance.Editor.Models.ModelBaker.BakeAll(folder, Console.Out);
    return 0;
});

var root = new RootCommand("Aerolance editor: the designer's commands.") { check, bake };
return root.Parse(args).Invoke();
