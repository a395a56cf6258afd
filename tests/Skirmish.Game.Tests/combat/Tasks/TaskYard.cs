using System.Numerics;
using Skirmish.Game.Testing;
using Skirmish.Platform;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Tests.Combat.Tasks;

/// <summary>A headless game on a bare 40 x 40 m floor (top at 0), where a walker runs one task on its tree.</summary>
sealed class TaskYard : IDisposable
{
    public const string SceneName = "TaskYard";

    public TestGame Game { get; }

    TaskYard(TestGame game) => Game = game;

    public static TaskYard Start(int seed = 1)
    {
        var game = TestGame.Boot(seed, launch: false);
        game.Engine.Scenes.Register(SceneName, _ => Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f)));
        game.Engine.Scenes.LoadScene(SceneName);
        game.Frame();
        return new TaskYard(game);
    }

    /// <summary>A slab of static level geometry.</summary>
    public static GameObject Box(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Box") { layer = Layers.MapMod };
        go.transform.position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isStatic = true;
        return go;
    }

    /// <summary>An object with an agent (when asked) and a tree running the task, facing +Z at a point.</summary>
    public BehaviourTree Walker(TreeTask task, Vector3 at, bool agent = true, float speed = 4f)
    {
        var go = new GameObject("Walker");
        go.transform.position = at;
        if (agent)
        {
            var a = go.AddComponent<NavMeshAgent>();
            a.speed = speed;
            a.acceleration = 50f;
        }
        var tree = go.AddComponent<BehaviourTree>();
        tree.root = task;
        return tree;
    }

    public static GameObject Point(Vector3 at, string name = "Point")
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go;
    }

    public void Dispose() => Game.Dispose();
}
