/*
 * Runs the model builders listed in Models and saves their results below a content folder. BakeAll
 * takes each entry in turn, builds its node tree, turns it into bytes with GlbWriter and passes
 * them to WriteIfChanged, then does the same for the islet's YAML template. The entry's name
 * becomes the file name, so two entries with one name would overwrite each other. Nothing is
 * deleted, so the file of an entry taken out of the list stays on disk.
 */
using System.Text;

namespace Aerolance.Editor.Models;

/// <summary>
/// Builds every model in code and writes it as a .glb under the content folder's models/, with the turret islet's
/// template, whose ground follows that model.
/// </summary>
public static class ModelBaker
{
    /// <summary>Every model the game uses, by file name without extension.</summary>
    public static IReadOnlyList<(string Name, Func<ModelNode> Build)> Models { get; } =
    [
        (PlayerJetModel.NAME, PlayerJetModel.Build),
        (EnemyJetModel.NAME, EnemyJetModel.Build),
        (EnemyJetModel.BOSS_NAME, EnemyJetModel.BuildBoss),
        (TurretModel.NAME, TurretModel.Build),
        (IsletModel.NAME, IsletModel.Build),
        (ShieldBubbleModel.NAME, ShieldBubbleModel.Build),
        (RocketModel.NAME, RocketModel.Build),
        (ShellTracerModel.NAME, ShellTracerModel.Build),
        (TorpedoModel.NAME, TorpedoModel.Build),
        (FlareModel.NAME, FlareModel.Build),
        (OrbModel.NAME, OrbModel.Build),
        (DamagePickupModel.NAME, DamagePickupModel.Build),
        (DefencePickupModel.NAME, DefencePickupModel.Build),
        (SpeedPickupModel.NAME, SpeedPickupModel.Build),
        (AmmunitionPickupModel.NAME, AmmunitionPickupModel.Build),
        (GateModel.NAME, GateModel.Build),
        (PalmModel.NAME, PalmModel.Build),
        (PineModel.NAME, PineModel.Build),
        (RockModel.Name(0), () => RockModel.Build(0)),
        (RockModel.Name(1), () => RockModel.Build(1)),
        (RockModel.Name(2), () => RockModel.Build(2)),
        (BushModel.NAME, BushModel.Build),
        (HutModel.NAME, HutModel.Build),
        (KelpModel.NAME, KelpModel.Build),
        (CoralModel.NAMES[0], () => CoralModel.Build(0)),
        (CoralModel.NAMES[1], () => CoralModel.Build(1)),
        (CoralModel.NAMES[2], () => CoralModel.Build(2)),
        (SeaRockModel.NAME, SeaRockModel.Build),
        (StarfishModel.NAME, StarfishModel.Build),
        (ShellModel.NAME, ShellModel.Build),
        (FishModel.NAME, FishModel.Build),
    ];

    public static void BakeAll(string contentFolder, TextWriter progress)
    {
        var folder = Path.Combine(contentFolder, "models");
        Directory.CreateDirectory(folder);
        // Progress lines come out in list order, and an exception from one builder ends the bake
        // with the earlier files already written.
        foreach (var (name, build) in Models)
        {
            var model = build();
            var bytes = GlbWriter.Write(model);
            var path = Path.Combine(folder, name + ".glb");
            WriteIfChanged(path, bytes);
            // The size is an integer division and rounds down: 2047 bytes print as 1 KiB.
            progress.WriteLine($"{name}: {model.TriangleCount} triangles, {bytes.Length / 1024} KiB");
        }
        // Only models/ is created above, so templates/units must already exist or this write
        // throws.
        WriteIfChanged(IsletTemplatePath(contentFolder), Encoding.UTF8.GetBytes(IsletModel.Template()));
    }

    public static string IsletTemplatePath(string contentFolder) =>
        Path.Combine(contentFolder, "templates", "units", IsletModel.TEMPLATE + ".yaml");

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        // Compares the whole content first, so a bake that yields the same bytes leaves the file
        // and its timestamp alone.
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) File.WriteAllBytes(path, bytes);
    }
}
