/*
 * Registers a factory that assembles one zombie and wires its components together. Build makes the
 * body and its ragdoll first, then adds an agent, icon and tree that do not start by themselves,
 * because NewZombie.OnEnable starts them after taking a spawn marker. The controller sits on the
 * root and is handed references to the parts it drives on the body. The tree is equipped last,
 * since it reads a setting from the controller.
 */
using Skirmish.Game.Boot;
using Skirmish.Game.Combat.Zombies;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Combat.Zombies2;

/// <summary>
/// The template "NewZombie": a zombie of the second controller in the walker's looks, its body
/// carrying the animator, the agent, the tree and the swing's blows, its hit boxes relaying hits
/// to the root (the head's as head shots).
/// </summary>
public static class NewZombieTemplates
{
    public const string TemplateName = "NewZombie";
    public const string BodyName = "Body";
    /// <summary>The right hand's reach in a swing.</summary>
    public const float HandReach = 0.9f;
    public const float BlowDamage = 10f;
    /// <summary>
    /// The walker's index in ZombieTemplates.Looks, which passes that index as the variant, so both
    /// walkers get the same variant.
    /// </summary>
    const int LookVariant = 3;

    public static void Register(Engine engine)
    {
        // A name already registered is left as it is, so calling this again changes nothing.
        if (!engine.Templates.Contains(TemplateName)) engine.Templates.Register(TemplateName, Build);
    }

    static GameObject Build()
    {
        var look = ZombieLooks.Walker;
        var root = new GameObject(TemplateName);
        var rig = CharacterBuilder.Build(root.transform, look, CharacterControllers.Zombie, BodyName);
        ZombieLooks.Hunch(rig, LookVariant);
        ZombieLooks.AddWounds(rig, LookVariant);
        ZombieLooks.AddShirts(root, rig, look, LookVariant);
        var body = rig.gameObject;
        var puppet = PuppetMaster.Build(rig);

        var agent = body.AddComponent<NavMeshAgent>();
        agent.radius = 0.35f;
        agent.height = 1.7f;
        // OnEnable switches the agent on and warps it to the body once the zombie has its place.
        agent.enabled = false;
        var icon = body.AddComponent<MinimapIcon>();
        icon.showOnEnable = false;
        icon.style = new MinimapIconStyle(MinimapIconKind.Zombie, new Color(0.9f, 0.4f, 0.2f));
        var tree = body.AddComponent<BehaviourTree>();
        // OnEnable calls EnableBehavior itself, after the spawn group has written the waypoints
        // the patrol needs.
        tree.startWhenEnabled = false;
        var melee = body.AddComponent<ZombieMelee>();
        melee.damage = BlowDamage;
        melee.rightHandHitSphere = new HitSphere { m_Transform = rig[RigPart.HandR], radius = HandReach };
        melee.leftHandHitSphere = new HitSphere { m_Transform = rig[RigPart.HandL], radius = HandReach };

        var zombie = root.AddComponent<NewZombie>();
        var headExtra = ZombieTable.Current.headAddDamage;
        // Each hit box reports to the root, where NewZombie takes the damage; only the head goes
        // on to get the headshot flag and extra damage.
        foreach (var muscle in puppet.muscles)
        {
            var relay = muscle.collider.gameObject.AddComponent<NewDamageTransfer>();
            relay.TargetObject = root;
            if (muscle.part != RigPart.Head) continue;
            relay.isHeadShot = true;
            relay.addDamage = headExtra;
        }
        var aim = root.AddComponent<CrosshairTransfer>();
        aim.newZombie = zombie;
        aim.crosshairTarget = rig.chest;

        zombie.animator = body.GetComponent<Animator>();
        zombie.navMeshAgent = agent;
        zombie.behaviorTree = tree;
        zombie.puppetMaster = puppet;
        zombie.zombieBipTransform = rig.pelvis;
        zombie.miniMapEntity = icon;
        // Stored on the controller, not the agent: OnEnable copies it to the agent each time,
        // which also undoes the run speed of an earlier life.
        zombie.walkSpeed = ZombieTable.Current.walkSpeed;
        var voices = ZombieSounds.Current;
        // The spread makes a new list, so editing one zombie's sounds leaves the shared voices
        // unchanged.
        zombie.damageSounds = [.. voices.damage];
        zombie.deathSounds = [.. voices.death];
        zombie.angrySounds = [.. voices.angry];
        zombie.headshotSounds = Sounds(SoundNames.HitFlesh);
        zombie.headshotVoiceSounds = Sounds(SoundNames.Headshot);
        melee.attackSounds = [.. voices.attack];
        // Equip copies arriveDistance into the chase and patrol tasks, so a different value has to
        // be set before this call.
        NewZombieTree.Equip(tree, zombie);
        return root;
    }

    /// <summary>
    /// A missing clip gives an empty list, for which Pick returns null.
    /// </summary>
    static List<AudioClip> Sounds(string name) => GameSounds.Get(name) is { } clip ? [clip] : [];
}
