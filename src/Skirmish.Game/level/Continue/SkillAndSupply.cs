namespace Skirmish.Game.Level;

/// <summary>The four skills of the skill screen; each changes the player's bullets.</summary>
public enum SkillType
{
    DoubleDamage = 0,
    DoubleForce = 1,
    PigMagic = 2,
    TombMagic = 3,
}

/// <summary>The four supplies of the supply screen.</summary>
public enum SupplyType
{
    HalfMedicalKit = 0,
    FullMedicalKit = 1,
    ShotShield = 2,
    LongShield = 3,
}
