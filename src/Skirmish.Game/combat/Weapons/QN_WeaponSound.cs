/*
 * Gives animation clips one parameterless handler per handling sound, each passing its own field
 * to the shared Play method. LoadClips fills the fields by reflection, using each field's name as
 * the key into GameSounds, so the field names are data as well as code. Handlers played before the
 * fields are set pass on null. Adding a sound takes a public field named after it and a handler
 * that plays it.
 */
using System.Reflection;
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using ZuntoSDK;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// The handling sounds of the weapons, on each weapon object: its clips call a handler at the
/// moment a magazine leaves, a bolt slams or the grenade flies, and the handler plays its sound
/// flat (2D) through the game's sound player. A clip field left empty plays nothing.
/// </summary>
public sealed class QN_WeaponSound : Component
{
    // Deagle
    public AudioClip? deagle_clipin;
    /// <summary>
    /// Renaming this or any other clip field changes the sound that LoadClips asks for, even though
    /// the code still compiles.
    /// </summary>
    public AudioClip? deagle_clipout;
    // AK47
    public AudioClip? ak47_boltpull;
    public AudioClip? ak47_clipin;
    public AudioClip? ak47_clipout;
    // M4A1
    public AudioClip? m4a1_boltpull;
    public AudioClip? m4a1_clipin;
    public AudioClip? m4a1_clipout;
    public AudioClip? m4a1_deploy;
    public AudioClip? m4a1_silencer_off;
    public AudioClip? m4a1_silencer_on;
    // MAC10
    public AudioClip? mac10_boltpull;
    public AudioClip? mac10_clipin;
    public AudioClip? mac10_clipout;
    // P90
    public AudioClip? p90_boltpull;
    public AudioClip? p90_clipin;
    public AudioClip? p90_clipout;
    public AudioClip? p90_cliprelease;
    // AUG
    public AudioClip? aug_clipin;
    public AudioClip? aug_clipout;
    /// <summary>
    /// Its handler is Play_AUG_clipforearm, which carries an extra "clip"; the sound is looked up
    /// under the field's name, not the handler's.
    /// </summary>
    public AudioClip? aug_forearm;
    public AudioClip? aug_boltpull;
    public AudioClip? aug_boltslap;
    // MP5
    public AudioClip? mp5_clipin;
    public AudioClip? mp5_clipout;
    public AudioClip? mp5_slideback;
    // M3
    public AudioClip? m3_pump;
    public AudioClip? m3_insertshell;
    // SG552
    public AudioClip? sg552_clipin;
    public AudioClip? sg552_clipout;
    public AudioClip? sg552_boltpull;
    // AWP
    public AudioClip? awp_deploy;
    public AudioClip? awp_clipin;
    public AudioClip? awp_clipout;
    // Famas
    public AudioClip? famas_boltforward;
    public AudioClip? famas_boltback;
    public AudioClip? famas_clipin;
    public AudioClip? famas_clipout;
    // Bazooka
    public AudioClip? bazooka_boltpull1;
    /// <summary>
    /// Unlike bazooka_boltpull1, this name has no digit; both must stay exactly as the sounds are
    /// named.
    /// </summary>
    public AudioClip? bazooka_boltdown;
    // Grenade
    public AudioClip? grenade_throw;
    public AudioClip? grenade_bounce;

    /// <summary>
    /// The spelling "Deagel" is part of the name the clips call, so change it only together with
    /// its callers. The field it plays is spelt "deagle".
    /// </summary>
    public void Play_Deagel_clipin() => Play(deagle_clipin);
    public void Play_Deagle_clipout() => Play(deagle_clipout);
    public void Play_AK47_boltpull() => Play(ak47_boltpull);
    public void Play_AK47_clipin() => Play(ak47_clipin);
    public void Play_AK47_clipout() => Play(ak47_clipout);
    public void Play_M4A1_boltpull() => Play(m4a1_boltpull);
    public void Play_M4A1_clipin() => Play(m4a1_clipin);
    public void Play_M4A1_clipout() => Play(m4a1_clipout);
    public void Play_M4A1_deploy() => Play(m4a1_deploy);
    public void Play_M4A1_silencer_off() => Play(m4a1_silencer_off);
    public void Play_M4A1_silencer_on() => Play(m4a1_silencer_on);
    public void Play_MAC10_boltpull() => Play(mac10_boltpull);
    public void Play_MAC10_clipin() => Play(mac10_clipin);
    public void Play_MAC10_clipout() => Play(mac10_clipout);
    public void Play_P90_boltpull() => Play(p90_boltpull);
    public void Play_P90_clipin() => Play(p90_clipin);
    public void Play_P90_clipout() => Play(p90_clipout);
    public void Play_P90_cliprelease() => Play(p90_cliprelease);
    public void Play_AUG_clipin() => Play(aug_clipin);
    public void Play_AUG_clipout() => Play(aug_clipout);
    public void Play_AUG_clipforearm() => Play(aug_forearm);
    public void Play_AUG_boltpull() => Play(aug_boltpull);
    public void Play_AUG_boltslap() => Play(aug_boltslap);
    public void Play_MP5_clipin() => Play(mp5_clipin);
    public void Play_MP5_clipout() => Play(mp5_clipout);
    public void Play_MP5_slideback() => Play(mp5_slideback);
    public void Play_M3_pump() => Play(m3_pump);
    public void Play_M3_insertshell() => Play(m3_insertshell);
    public void Play_SG552_clipin() => Play(sg552_clipin);
    public void Play_SG552_clipout() => Play(sg552_clipout);
    public void Play_SG552_boltpull() => Play(sg552_boltpull);
    public void Play_AWP_deploy() => Play(awp_deploy);
    public void Play_AWP_clipin() => Play(awp_clipin);
    public void Play_AWP_clipout() => Play(awp_clipout);
    public void Play_Famas_boltforward() => Play(famas_boltforward);
    public void Play_Famas_boltback() => Play(famas_boltback);
    public void Play_Famas_clipin() => Play(famas_clipin);
    public void Play_Famas_clipout() => Play(famas_clipout);
    /// <summary>
    /// Plays bazooka_boltpull1: the digit belongs to the field and its sound, not to the handler.
    /// </summary>
    public void Play_Bazooka_boltpull() => Play(bazooka_boltpull1);
    public void Play_Bazooka_boltdown() => Play(bazooka_boltdown);
    public void Play_Grenade_throw() => Play(grenade_throw);
    public void Play_Grenade_bounce() => Play(grenade_bounce);

    /// <summary>Fills every clip field with the game's sound of the same name.</summary>
    public void LoadClips()
    {
        // Overwrites whatever a field held before, for example deagle_clipin receives the result
        // of GameSounds.Get("deagle_clipin"). ClipFields takes in every public instance field of
        // type AudioClip, so a new one is filled here without further code, and a private or
        // static one is left out.
        foreach (var field in ClipFields) field.SetValue(this, GameSounds.Get(field.Name));
    }

    /// <summary>The clip fields, each named as its sound.</summary>
    public static IEnumerable<FieldInfo> ClipFields =>
        typeof(QN_WeaponSound).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(AudioClip));

    /// <summary>
    /// Does no null check of its own; an unset clip reaches Play2DSound as null. Every handler goes
    /// through here, so a change to how handling sounds are played belongs in this one place.
    /// </summary>
    static void Play(AudioClip? clip) => MySoundUtility.Play2DSound(clip);
}
