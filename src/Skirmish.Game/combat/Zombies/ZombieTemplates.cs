using Skirmish.Game.Boot;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;

namespace Skirmish.Game.Combat.Zombies;

/// <summary>
/// The zombies of the pool category "Zombie", one template per look. A zombie is a root with its
/// <see cref="ZombieManager"/> over a hunched, shambling body; the ragdoll's hit boxes relay hits
/// to the root, the head's as head shots.
/// </summary>
public static class ZombieTemplates
{
    public const string BodyName = "Body";

    /// <summary>The templates by name, in the order content/level/level.json lists them.</summary>
    public static readonly IReadOnlyList<(string name, Func<CharacterLook> look)> Looks =
    [
        ("ZombieWorker", () => ZombieLooks.Worker),
        ("ZombieClerk", () => ZombieLooks.Clerk),
        ("ZombieTrooper", () => ZombieLooks.Trooper),
        ("ZombieWalker", () => ZombieLooks.Walker),
    ];

    public static void Register(Engine engine)
    {
        var templates = engine.Templates;
        for (var i = 0; i < Looks.Count; i++)
        {
            var (name, look) = Looks[i];
            var variant = i;
            templates.Register(name, () => Build(name, look(), variant));
        }
    }

    static GameObject Build(string name, CharacterLook look, int variant)
    {
        var t = ZombieTable.Current;
        var engine = Engine.Current;
        var root = new GameObject(name);
        var rig = CharacterBuilder.Build(root.transform, look, CharacterControllers.Zombie, BodyName);
        ZombieLooks.Hunch(rig, variant);
        ZombieLooks.AddWounds(rig, variant);
        ZombieLooks.AddShirts(root, rig, look, variant);
        var body = rig.gameObject;
        var puppet = PuppetMaster.Build(rig);

        var agent = body.AddComponent<NavMeshAgent>();
        agent.radius = 0.35f;
        agent.height = 1.7f;
        agent.speed = t.walkSpeed;
        agent.stoppingDistance = 0.3f;
        agent.enabled = false;
        var icon = body.AddComponent<MinimapIcon>();
        icon.showOnEnable = false;
        icon.enabled = false;

        var zombie = root.AddComponent<ZombieManager>();
        foreach (var muscle in puppet.muscles)
        {
            var relay = muscle.collider.gameObject.AddComponent<NewDamageTransfer>();
            relay.TargetObject = root;
            if (muscle.part != RigPart.Head) continue;
            relay.isHeadShot = true;
            relay.addDamage = t.headAddDamage;
        }
        body.AddComponent<AnimatorEventTransfer>().zombieManager = zombie;
        // What the crosshair tracks and asks about when it meets one of the hit boxes.
        var aim = root.AddComponent<CrosshairTransfer>();
        aim.newZombie = zombie;
        aim.crosshairTarget = rig.chest;

        zombie.table = t;
        zombie.animator = body.GetComponent<Animator>();
        zombie.navMeshAgent = agent;
        zombie.miniMapEntity = icon;
        zombie.puppetMaster = puppet;
        zombie.zombieBipTransform = rig.pelvis;
        zombie.rightHandTransform = rig[RigPart.HandR];
        zombie.tombPrefab = engine.Templates.TryGet(SoldierTemplates.Tomb, out var tomb) ? tomb : null;
        // The level's pig walks the supply drop to the player; the plain one stands in without it.
        zombie.pigPrefab = engine.Templates.TryGet(Level.Supply.PigTemplate.Name, out var levelPig) ? levelPig
            : engine.Templates.TryGet(SoldierTemplates.Pig, out var pig) ? pig : null;
        var voices = ZombieSounds.Current;
        zombie.damageSounds = [.. voices.damage];
        zombie.headshotSounds = Sounds(SoundNames.HitFlesh);
        zombie.headshotVoiceSounds = Sounds(SoundNames.Headshot);
        zombie.deathSounds = [.. voices.death];
        zombie.angrySounds = [.. voices.angry];
        zombie.attackSounds = [.. voices.attack];
        return root;
    }

    static List<AudioClip> Sounds(params string[] names) => [.. names.Select(GameSounds.Get).OfType<AudioClip>()];
}
