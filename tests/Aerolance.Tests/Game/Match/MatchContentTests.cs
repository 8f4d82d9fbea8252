/*
 * Checks that match content written as YAML turns into working assets and templates, and that
 * incomplete content is reported. Each test writes its YAML through a ContentFolder and passes the
 * folder to ContentLoader.Load with the game's assembly, where the type names are found. Problems
 * are gathered in content.Faults, so a test reads that list first and then looks up assets and
 * templates by file name without the extension.
 */
using Aerolance.Tests.Engine.Content;

namespace Aerolance.Tests.Game.Match;

public class MatchContentTests
{
    [Fact]
    public void Goals_spawners_pickups_the_orb_field_and_the_gate_load_from_content()
    {
        // The files refer to one another by name: match points to kills and orbs, and orbs points
        // to the template orb-pickup. Within a template a dot stands for the node itself and a
        // name such as Model for its child. The key prefas is spelled like the Prefas property it
        // fills.
        using var folder = new ContentFolder(
            ("assets/kills.yaml", """
                type: MissionGoalKillsFactory
                scoreCountSettings: {scoreForOrbCollect: 1, scoreForKill: 5}
                settings: {killsAmount: 30}
                """),
            ("assets/orbs.yaml", """
                type: SpawnerSettings
                prefas: [orb-pickup]
                objectsCountMax: 4
                spawnCenter: [0, 50, 0]
                """),
            ("assets/match.yaml", """
                type: MatchConfig
                missionGoalFactory: kills
                spawnerSettings: [orbs]
                enemiesCount: 2
                enemiesColors: ["#FF7A2E"]
                enemiesNames: [Ace]
                """),
            ("assets/gate-config.yaml", "type: GateConfig\nappearTimer: 15"),
            ("templates/orb-pickup.yaml", """
                layer: Planes
                components:
                  SphereCollider: {radius: 20, isTrigger: true}
                  TransformAnimation: {animationTime: 0.5}
                  CollectableScore: {startAnimation: .}
                """),
            ("templates/orb.yaml", """
                components:
                  SphereCollider: {radius: 5, isTrigger: true}
                  Collectable: {target: Model, collider: ., increaseDuration: 2}
                children:
                  Model: {scale: 3}
                """),
            ("templates/orb-field.yaml", """
                components:
                  BoxCollider: {size: [100, 10, 100], isTrigger: true}
                  CollectableSpawner: {collectablePrefabs: [orb], collider: ., maxCount: 20}
                """),
            ("templates/gate.yaml", """
                components:
                  SphereCollider: {radius: 30, isTrigger: true}
                  Gate:
                    config: gate-config
                    gateContent: .
                    collider: .
                    effectSettings: {effectType: Damage, time: 4}
                """));
        var world = new World();
        var content = ContentLoader.Load(world, folder.Root, [typeof(MatchConfig).Assembly], new ContentResources());

        Assert.Empty(content.Faults);
        var config = content.GetAsset<MatchConfig>("match");
        // Reading MissionGoal goes through the factory asset, so this also proves that the
        // reference to kills was resolved and its score settings were passed on.
        var goal = config.MissionGoal;
        Assert.IsType<MissionGoalKills>(goal);
        Assert.Equal(5, goal.ScoreCountSettings.ScoreForKill);
        // Two enemies with a single name and colour load without a fault, so the lists may be
        // shorter than the count.
        Assert.Equal((2, "Ace"), (config.EnemiesCount, config.EnemiesNames[0]));
        var spawner = Assert.Single(config.SpawnerSettings);
        Assert.Equal((4f, new Vector3(0, 50, 0)), (spawner.ObjectsCountMax, spawner.SpawnCenter));
        Assert.IsType<CollectableScore>(Template<Spawnable>.RootOf(spawner.Prefas[0].Prototype));
        Assert.NotNull(content.GetTemplate<CollectableSpawner>("orb-field"));
        var gate = content.GetTemplate<Gate>("gate").Prototype.GetRequired<Gate>();
        Assert.Equal(15, content.GetAsset<GateConfig>("gate-config").AppearTimer);
        // No key in the YAML above names this timer, so the 5 is the component's own default.
        Assert.Equal(5, gate.SpeedMultiplyTimer);
    }

    [Fact]
    public void Spawners_without_templates_are_content_faults()
    {
        // Each file lacks only its list of templates: the field still gets its collider, so
        // exactly one fault per file is expected, two in all.
        using var folder = new ContentFolder(
            ("assets/empty.yaml", "type: SpawnerSettings"),
            ("templates/field.yaml", """
                components:
                  BoxCollider: {}
                  CollectableSpawner: {collider: .}
                """));

        var content = ContentLoader.Load(new World(), folder.Root, [typeof(MatchConfig).Assembly],
            new ContentResources());

        Assert.Equal(2, content.Faults.Count);
        // The faults are matched by a piece of their text, so the order of loading does not matter
        // but rewording the messages does.
        Assert.Contains(content.Faults, f => f.ToString().Contains("pickup template"));
        Assert.Contains(content.Faults, f => f.ToString().Contains("orb template"));
    }
}
