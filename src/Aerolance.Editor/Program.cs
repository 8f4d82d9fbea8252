/*
 * Defines the editor's command line: four subcommands whose actions read their parsed options,
 * hand the work to a static class and return its result as the process exit code. Bake, view and
 * new first resolve the content folder through one shared helper and stop with 1 when there is
 * none, while check passes the raw option on. The last line parses the arguments and runs the
 * chosen action.
 */
using System.CommandLine;
using Aerolance.Editor;

// One instance is added to all four commands, so an action can read it whichever command was
// parsed; it is null when left out.
var contentOption = new Option<string?>("--content") { Description = "The content folder (found from here upward if left out)." };
var check = new Command("check", "Loads all content and lists every fault with its file and line.") { contentOption };
check.SetAction(result =>
{
    // An exception becomes one error line and exit code 1, so a calling script still sees the
    // failure.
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

var artOption = new Option<string?>("--art") { Description = "The art folder (beside the content folder if left out)." };
var watchOption = new Option<bool>("--watch") { Description = "Bake a terrain again when its settings change (where autoUpdate is set)." };
var bake = new Command("bake", "Builds the models and the terrain of every layout in art/ into content/.")
{
    contentOption, artOption, watchOption,
};
bake.SetAction(result =>
{
    if (ContentFolder(result, "bake") is not { } content) return 1;
    // The path is made absolute first because a bare "content" has no parent to take;
    // /game/content gives /game/art.
    var art = result.GetValue(artOption) ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content))!, "art");
    // Models are built once, before the terrain and outside the watch; the exit code is the
    // terrain bake's alone.
    Aerolance.Editor.Models.ModelBaker.BakeAll(content, Console.Out);
    return Aerolance.Editor.Terrain.TerrainBaker.Bake(art, content, result.GetValue(watchOption), Console.Out);
});

var sceneArgument = new Argument<string>("scene") { Description = "The scene to open, by name." };
var screenshotOption = new Option<string?>("--screenshot") { Description = "Save one picture to this file and close." };
var selectOption = new Option<string?>("--select") { Description = "Select the node of this name and look at it." };
var view = new Command("view", "Opens a scene in the game's window with its debug lines and gizmos.")
{
    sceneArgument, contentOption, screenshotOption, selectOption,
};
view.SetAction(result =>
{
    if (ContentFolder(result, "view") is not { } content) return 1;
    var options = new Aerolance.Editor.View.ViewCommand.Options(result.GetValue(sceneArgument)!, content,
        result.GetValue(screenshotOption), result.GetValue(selectOption));
    return Aerolance.Editor.View.ViewCommand.Run(options, Console.Error);
});

// Prints the error itself, prefixed with the command's name, so callers only need to return 1 on
// null.
string? ContentFolder(ParseResult result, string command)
{
    var content = ContentLocator.Locate(result.GetValue(contentOption));
    if (content is null) Console.Error.WriteLine($"{command}: no content folder found; name one with --content.");
    return content;
}

// Zero values must be allowed for the listing to work, as a null entry is what makes the run print
// the entries.
var menuArgument = new Argument<string?>("entry") { Description = "The asset menu entry, e.g. \"Aerolance/AI Config\"; left out, the entries are listed.", Arity = ArgumentArity.ZeroOrOne };
var folderOption = new Option<string?>("--folder") { Description = "The folder under assets/ to write into." };
var newAsset = new Command("new", "Writes a new asset file with the values a new asset starts with.")
{
    menuArgument, contentOption, folderOption,
};
newAsset.SetAction(result =>
{
    // The folder is resolved before the entry is looked at, so even a plain listing needs a
    // content folder.
    if (ContentFolder(result, "new") is not { } content) return 1;
    return NewAsset.Run(result.GetValue(menuArgument), content, result.GetValue(folderOption), Console.Out, Console.Error);
});

var root = new RootCommand("Aerolance editor: the designer's commands.") { check, bake, view, newAsset };
return root.Parse(args).Invoke();
