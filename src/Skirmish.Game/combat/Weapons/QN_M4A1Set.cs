using Skirmish.Game.Level;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// The M4A1's silencer. The choice is the process's (<c>GameData.hasSliencer_b</c>) and every
/// M4A1 that starts takes it: silenced it reloads, fires and is drawn with the silenced clips and
/// its quiet shot, else with the unsilenced ones. While the M4A1 is in hand the HUD's silencer
/// button shows, and pressing it screws the silencer on or off (not while the control layout is
/// being edited).
/// </summary>
public sealed class QN_M4A1Set : Component
{
    public const string DetachClipName = WeaponClips.DetachSilencer;
    public const string AddClipName = WeaponClips.AddSilencer;

    public GameObject? M4A1SliBtn;
    public WeaponReloader? reloader;
    public WeaponShooter? shooter;
    public Weapon? weapon;
    public AnimationClipDef? reload, reload_unsil, shoot, shoot_unsil, draw, draw_unsil;
    public AnimationClipDef? detach_silencer, add_silencer;
    public AudioClip? m4a1_shoot, m4a1_unsil_shoot;
    public SimpleAnimation? legacyAnimation;

    Button? boundButton;

    protected override void Awake()
    {
        weapon ??= GetComponent<Weapon>();
        shooter ??= GetComponent<WeaponShooter>();
        reloader ??= GetComponent<WeaponReloader>();
    }

    protected override void Start() => ApplySet(hasSliencer_b);

    protected override void OnEnable()
    {
        BindButton();
        M4A1SliBtn?.SetActive(true);
        currentGunIsM4A1 = true;
    }

    protected override void OnDisable()
    {
        if (M4A1SliBtn) M4A1SliBtn!.SetActive(false);
        currentGunIsM4A1 = false;
    }

    public void OnClickM4A1SliBtn()
    {
        if (isInCustomBtn) return;
        if (hasSliencer_b)
        {
            Play(detach_silencer);
            ApplySet(false);
            hasSliencer_b = false;
        }
        else
        {
            Play(add_silencer);
            ApplySet(true);
            hasSliencer_b = true;
        }
    }

    void ApplySet(bool silenced)
    {
        if (reloader is not null) reloader.reloadClip = silenced ? reload : reload_unsil;
        if (shooter is not null)
        {
            shooter.fireClip = silenced ? shoot : shoot_unsil;
            shooter.fireSound = silenced ? m4a1_shoot : m4a1_unsil_shoot;
        }
        if (weapon is not null) weapon.wieldClip = silenced ? draw : draw_unsil;
    }

    void Play(AnimationClipDef? clip)
    {
        if (clip is null) return;
        if (legacyAnimation is not null && legacyAnimation != weapon?.clipPlayer)
        {
            if (legacyAnimation[clip.Name] is null) legacyAnimation.AddClip(clip, clip.Name);
            legacyAnimation.Stop(clip.Name);
            legacyAnimation.Play(clip.Name);
        }
        else weapon?.PlayClip(clip);
    }

    // The HUD builds its silencer button beside the player; the M4A1 takes it on first use.
    void BindButton()
    {
        if (M4A1SliBtn is null && GameCtrl.instance?.m4a1SilencerBtn is { } hudButton && hudButton.IsAlive) M4A1SliBtn = hudButton.gameObject;
        if (M4A1SliBtn is null || M4A1SliBtn.GetComponent<Button>() is not { } button || button == boundButton) return;
        button.onClick.AddListener(OnClickM4A1SliBtn);
        boundButton = button;
    }
}
