/*
 * Turns a list of fight tallies into one plain text report. Text writes a header, then sends the
 * tallies of each mission, and of all missions together, through Line, which runs every entry of
 * Columns over the group it is given. Fault totals, fault details, notes and a closing verdict
 * follow. Nothing is kept between calls, and numbers are formatted with the invariant culture, so
 * the machine's locale does not change the text.
 */
using System.Globalization;
using System.Text;

namespace Aerolance.Playtest;

/// <summary>The fights' figures, one line a mission and a line for all, then the faults.</summary>
public static class FightReport
{
    /// <summary>
    /// Header and rows both follow this order, so a new entry here is enough to add a column. The
    /// Max entries throw on an empty group, so Line must get at least one fight.
    /// </summary>
    private static readonly (string Name, Func<IReadOnlyList<FightTally>, double> Value, string Format)[] Columns =
    [
        ("fights", g => g.Count, "0"),
        ("minutes", g => g.Sum(f => f.Seconds) / 60, "0"),
        ("deaths", g => g.Sum(f => f.Deaths), "0"),
        ("kills", g => g.Sum(f => f.Kills), "0"),
        ("revivals", g => g.Sum(f => f.Revivals), "0"),
        ("dives", g => g.Sum(f => f.Dives), "0"),
        ("back up", g => g.Sum(f => f.Surfacings), "0"),
        ("water", g => g.Sum(f => f.WaterEntries), "0"),
        ("touches/plane-min", g => PerMinute(g, g.Sum(f => f.GroundTouches)), "0.000"),
        ("touching %", g => Share(g, g.Sum(f => f.TouchingSeconds)), "0.00"),
        ("near ground %", g => Share(g, g.Sum(f => f.NearGroundSeconds)), "0.00"),
        ("longest touch s", g => g.Max(f => f.LongestTouch), "0.00"),
        ("stuck", g => g.Sum(f => f.StuckSpells), "0"),
        ("shots", g => g.Sum(f => f.Shots), "0"),
        ("empty hits", g => g.Sum(f => f.EmptyAttempts), "0"),
        ("coasting crossings", g => g.Sum(f => f.CoastingCrossings), "0"),
        ("grazes", g => g.Sum(f => f.Grazes), "0"),
        ("deepest graze", g => g.Max(f => f.DeepestGraze), "0.0"),
        ("deepest moving graze", g => g.Max(f => f.DeepestMovingGraze), "0.0"),
        ("player touching s", g => g.Sum(f => f.PlayerTouchingSeconds), "0"),
        ("log errors", g => g.Sum(f => f.LogErrors), "0"),
        ("faults", g => g.Sum(f => f.FaultKinds.Values.Sum()), "0"),
    ];

    public static string Text(IReadOnlyList<FightTally> fights)
    {
        var text = new StringBuilder();
        text.AppendJoin("  ", Columns.Select(c => c.Name).Prepend("mission")).AppendLine();
        foreach (var group in fights.GroupBy(f => f.Mission).OrderBy(g => g.Key))
            text.AppendLine(Line(group.Key.ToString(CultureInfo.InvariantCulture), group.ToList()));
        // With a single mission this row would only repeat the one above. An empty list skips it
        // too, which keeps Line from an empty group.
        if (fights.Select(f => f.Mission).Distinct().Count() > 1) text.AppendLine(Line("all", fights));
        foreach (var kind in fights.SelectMany(f => f.FaultKinds).GroupBy(k => k.Key).OrderBy(g => g.Key))
            text.AppendLine(Invariant($"{kind.Key}: {kind.Sum(k => k.Value)}"));
        foreach (var fight in fights.Where(f => !f.Passed))
            foreach (var fault in fight.Faults)
                text.AppendLine(Invariant($"mission {fight.Mission} seed {fight.Seed}, {fault}"));
        foreach (var fight in fights)
            foreach (var note in fight.Notes)
                text.AppendLine(Invariant($"mission {fight.Mission} seed {fight.Seed}, {note}"));
        text.AppendLine(fights.All(f => f.Passed)
            ? "no faults"
            : Invariant($"{fights.Count(f => !f.Passed)} of {fights.Count} fights had faults"));
        return text.ToString();
    }

    /// <summary>
    /// Pads each value to its column name's width to stand under the header; a wider value is not
    /// cut and pushes the rest of its row right.
    /// </summary>
    private static string Line(string name, IReadOnlyList<FightTally> g) =>
        string.Join("  ", Columns.Select(c => c.Value(g).ToString(c.Format, CultureInfo.InvariantCulture)
            .PadLeft(c.Name.Length)).Prepend(name.PadRight("mission".Length)));

    /// <summary>
    /// Divides the group's sums, so longer fights weigh more: 3 touches in 90 alive seconds give 3
    /// / 1.5 = 2. No alive time gives 0 instead of a division by zero.
    /// </summary>
    private static double PerMinute(IReadOnlyList<FightTally> g, double count)
    {
        var alive = g.Sum(f => f.AliveSeconds);
        return alive > 0 ? count / (alive / 60) : 0;
    }

    private static double Share(IReadOnlyList<FightTally> g, double seconds)
    {
        var alive = g.Sum(f => f.AliveSeconds);
        return alive > 0 ? 100 * seconds / alive : 0;
    }

    /// <summary>
    /// Taking a FormattableString keeps the arguments unformatted until the culture is applied
    /// here.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
