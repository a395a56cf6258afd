namespace Skirmish.Platform;

/// <summary>
/// The one table of layers by number and name. Masks are ints with bit n for layer n.
/// Numbers below 8 are the engine's built-in layers; the game's own start at 8.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    /// <summary>Level geometry: floors, walls, crates. Blocks sight and blasts.</summary>
    public const int MapMod = 8;
    /// <summary>Body parts of soldiers and zombies; bullets hurt them through their damage relays.</summary>
    public const int Ragdoll = 9;
    /// <summary>The player's own colliders.</summary>
    public const int LocalPlayer = 10;
    /// <summary>Enemy targets the crosshair looks for.</summary>
    public const int Enemy = 11;
    public const int EnemyPolice = 12;
    public const int EnemyTerrorist = 13;
    public const int Zombie = 14;
    /// <summary>What the melee skull's sight test treats as blocking.</summary>
    public const int CharacterCollision = 15;
    public const int IgnoreBullets = 24;
    public const int Pickup = 26;
    public const int Trigger = 27;
    /// <summary>Bullet holes and other leftovers parented to what they hit.</summary>
    public const int Debris = 29;
    /// <summary>The weapon in the player's hand, drawn over the world by the weapon camera only.</summary>
    public const int WeaponView = 31;

    public const int Count = 32;

    static readonly string[] names = BuildNames();

    static string[] BuildNames()
    {
        var n = new string[Count];
        Array.Fill(n, "");
        n[Default] = "Default";
        n[TransparentFX] = "TransparentFX";
        n[IgnoreRaycast] = "Ignore Raycast";
        n[Water] = "Water";
        n[UI] = "UI";
        n[MapMod] = "MapMod";
        n[Ragdoll] = "Ragdoll";
        n[LocalPlayer] = "LocalPlayer";
        n[Enemy] = "Enemy";
        n[EnemyPolice] = "EnemyPolice";
        n[EnemyTerrorist] = "EnemyTerrorist";
        n[Zombie] = "Zombie";
        n[CharacterCollision] = "CharacterCollision";
        n[IgnoreBullets] = "IgnoreBullets";
        n[Pickup] = "Pickup";
        n[Trigger] = "Trigger";
        n[Debris] = "Debris";
        n[WeaponView] = "WeaponView";
        return n;
    }

    /// <summary>The layer of that name, or -1 when there is none.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        for (var i = 0; i < Count; i++)
            if (names[i] == layerName) return i;
        return -1;
    }

    /// <summary>The name of a layer; empty for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static int Mask(int layer) => layer is >= 0 and < Count ? 1 << layer : 0;

    public static bool Contains(int mask, int layer) => layer is >= 0 and < Count && (mask & (1 << layer)) != 0;
}

/// <summary>The tags the game compares objects with.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
    public const string Head = "Head";
    public const string ZombieNode = "ZombieNode";
    public const string Cover = "Cover";
    public const string PlayerBornPos = "PlayerBornPos";
    public const string NPC = "NPC";
    public const string UI = "UI";
    public const string EnemyRespawnPoint = "EnemyRespawnPoint";
}
