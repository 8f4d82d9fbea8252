/*
 * Groups the results by mission, in mission order, and writes one line of averages, medians and
 * shares for each under a fixed heading. The column widths in the row's format must match that
 * heading.
 */
using System.Text;

namespace Aerolance.Playtest;

/// <summary>A table of results, one row a mission.</summary>
public static class Report
{
    public static string Table(IReadOnlyList<MissionResult> results)
    {
        var text = new StringBuilder();
        text.AppendLine("mission  seeds  won   median s  max s  kills  score  deaths  first shot s  undecided");
        foreach (var group in results.GroupBy(r => r.Mission).OrderBy(g => g.Key))
        {
            var rows = group.ToList();
            var won = rows.Count(r => r.Won) * 100.0 / rows.Count;
            var seconds = rows.Select(r => r.Seconds).Order().ToList();
            // Runs without a shot are left out, so this median covers only those that fired.
            var shots = rows.Where(r => r.FirstShot is not null).Select(r => r.FirstShot!.Value).Order().ToList();
            // The seconds are sorted, so the last is the longest.
            text.AppendLine($"{group.Key,7}  {rows.Count,5}  {won,3:0}%  {Median(seconds),8:0}  {seconds[^1],5:0}  " +
                $"{rows.Average(r => r.Kills),5:0.0}  {rows.Average(r => r.Score),5:0.0}  {rows.Average(r => r.Deaths),6:0.0}  " +
                $"{(shots.Count == 0 ? "-" : Median(shots).ToString("0.0")),12}  {rows.Count(r => !r.Decided),9}");
        }
        return text.ToString();
    }

    /// <summary>
    /// Needs sorted input; an even count takes the upper middle, so 10, 20, 30, 40 gives 30.
    /// </summary>
    private static float Median(List<float> sorted) => sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
}
