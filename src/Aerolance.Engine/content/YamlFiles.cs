/*
 * Loads a YAML file and rebuilds it as a tree of YamlValues that carry file and line. Read fetches
 * the bytes under a size limit, Text decodes them, Parse runs the YAML library, and Convert turns
 * its nodes into scalars, lists and maps. Problems are added to the caller's fault list instead of
 * being thrown. Null means nothing usable came out and a fault was added; a returned value may
 * still come with faults, so callers have to look at the list too. The parser is wrapped in
 * WithoutAliases, which stops the load at the first alias.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Aerolance.Engine;

/// <summary>Reads a content file into <see cref="YamlValue"/>s that remember their lines.</summary>
internal static class YamlFiles
{
    /// <summary>
    /// Each thread has its own count, so loads on other threads do not disturb a comparison of
    /// before and after.
    /// </summary>
    [ThreadStatic] private static int _parsed;

    /// <summary>Documents parsed on this thread: creating copies of templates must not move it.</summary>
    public static int ParsedOnThisThread => _parsed;

    /// <summary>The largest content file read; the biggest, a baked terrain, is well under a megabyte.</summary>
    private const int MAX_FILE_BYTES = 64 << 20;

    public static YamlValue? Read(string path, string display, List<ContentFault> faults)
    {
        FileRead found;
        try
        {
            // The limit is passed along with the path, so an oversized file comes back as TooLarge
            // instead of as bytes to parse.
            found = DiskFileSystem.Instance.ReadRegular(path, MAX_FILE_BYTES);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            faults.Add(new ContentFault(display, 1, $"cannot be read: {e.Message}"));
            return null;
        }
        if (found.Result != FileReadResult.Read)
        {
            faults.Add(new ContentFault(display, 1, found.Result switch
            {
                FileReadResult.Missing => "cannot be read: there is no such file",
                FileReadResult.TooLarge => $"cannot be read: {found.What}, more than {MAX_FILE_BYTES >> 20} MiB",
                _ => $"cannot be read: it is {found.What}, not a file",
            }));
            return null;
        }
        return Parse(Text(found.Bytes), display, faults);
    }

    // As a text reader takes it: UTF-8, with or without its byte order mark.
    private static string Text(byte[] bytes) =>
        new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true)
            .ReadToEnd();

    public static YamlValue? Parse(string text, string display, List<ContentFault> faults)
    {
        // Counted before parsing, so text that turns out to be broken counts as well.
        _parsed++;
        var stream = new YamlStream();
        try
        {
            // Load pulls events through the wrapper while it builds nodes, so the wrapper can stop
            // it part of the way through.
            stream.Load(new WithoutAliases(new Parser(new StringReader(text)), display, faults));
        }
        catch (AliasRefused)
        {
            // The wrapper added the fault before it threw, so there is nothing more to report.
            return null;
        }
        catch (YamlException e)
        {
            // An inner exception, when there is one, has the more specific message.
            var message = e.InnerException?.Message ?? e.Message;
            // The parser's message repeats the position it also gives as numbers.
            var cut = message.IndexOf("): ", StringComparison.Ordinal);
            // "(Line: 3, ...): some text" becomes "some text"; the 3 skips the bracket, colon and
            // space. A message without that opening is kept whole.
            if (message.StartsWith("(Line", StringComparison.Ordinal) && cut > 0) message = message[(cut + 3)..];
            faults.Add(new ContentFault(display, (int)e.Start.Line, $"is not valid YAML: {message}"));
            return null;
        }
        catch (InvalidOperationException)
        {
            // The parser gives up on some broken flow maps without saying where.
            faults.Add(new ContentFault(display, LastSoundLine(text), "is not valid YAML: an unclosed [ or { near here"));
            return null;
        }
        // An empty file, or one with only comments, is a map without keys and not a fault.
        if (stream.Documents.Count == 0) return new YamlMap(display, 1, []);
        // The extra documents are reported and ignored; the first is still converted.
        if (stream.Documents.Count > 1)
            faults.Add(new ContentFault(display, (int)stream.Documents[1].RootNode.Start.Line, "holds more than one document"));
        return Convert(stream.Documents[0].RootNode, display, faults);
    }

    /// <summary>
    /// Passes the parser's events on, naming each anchor and stopping at the first alias, before anything has been
    /// built that could repeat what it points at.
    /// </summary>
    private sealed class WithoutAliases(IParser parser, string file, List<ContentFault> faults) : IParser
    {
        public ParsingEvent? Current => parser.Current;

        public bool MoveNext()
        {
            // The inner parser moves first, so the switch looks at the event the library is about
            // to receive.
            if (!parser.MoveNext()) return false;
            switch (parser.Current)
            {
                case AnchorAlias alias:
                    faults.Add(new ContentFault(file, (int)alias.Start.Line,
                        $"*{alias.Value}: aliases are not used in content; write the value out where it is wanted"));
                    // Throwing is the way out of Load from inside MoveNext; Parse catches this
                    // type and returns null.
                    throw new AliasRefused();
                // An anchor alone repeats nothing, so it is reported and parsing goes on to find
                // further faults.
                case NodeEvent { Anchor.IsEmpty: false } node:
                    faults.Add(new ContentFault(file, (int)node.Start.Line, $"&{node.Anchor}: anchors are not used in content"));
                    break;
            }
            return true;
        }
    }

    /// <summary>
    /// Carries no message because the fault is in the list before it is thrown.
    /// </summary>
    private sealed class AliasRefused : Exception;

    /// <summary>
    /// Parses the text a second time with a fresh parser and keeps the end line of the last event
    /// before it fails. The exception is expected here and only ends the loop; 1 is returned if no
    /// event came.
    /// </summary>
    private static int LastSoundLine(string text)
    {
        var parser = new Parser(new StringReader(text));
        var line = 1;
        try
        {
            while (parser.MoveNext()) line = (int)parser.Current!.End.Line;
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException)
        {
        }
        return line;
    }

    private static YamlValue Convert(YamlNode node, string file, List<ContentFault> faults)
    {
        var line = (int)node.Start.Line;
        switch (node)
        {
            case YamlScalarNode s:
                // Whether quotes were used has to be kept, since readers treat "5" and 5
                // differently. Block styles count as not quoted.
                return new YamlScalar(file, line, s.Value ?? "", s.Style is ScalarStyle.SingleQuoted or ScalarStyle.DoubleQuoted);
            case YamlSequenceNode seq:
                // ToArray converts the children at once, so their faults are in the list before
                // this returns.
                return new YamlList(file, line, seq.Children.Select(c => Convert(c, file, faults)).ToArray());
            case YamlMappingNode map:
                var entries = new List<YamlMap.Entry>();
                foreach (var (k, v) in map.Children)
                {
                    // The entry is dropped together with its value, and the rest of the map is
                    // still read.
                    if (k is not YamlScalarNode key)
                    {
                        faults.Add(new ContentFault(file, (int)k.Start.Line, "a key must be a plain name"));
                        continue;
                    }
                    var name = key.Value ?? "";
                    // The first entry with a name stays, and a later one is reported and dropped,
                    // so names in a YamlMap built here are unique.
                    if (entries.Any(e => e.Key == name))
                    {
                        faults.Add(new ContentFault(file, (int)k.Start.Line, $"\"{name}\" is written twice"));
                        continue;
                    }
                    entries.Add(new YamlMap.Entry(name, (int)k.Start.Line, Convert(v, file, faults)));
                }
                return new YamlMap(file, line, entries);
            default:
                faults.Add(new ContentFault(file, line, "aliases are not used in content"));
                return new YamlScalar(file, line, "", false);
        }
    }
}
