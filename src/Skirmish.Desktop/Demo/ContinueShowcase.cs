using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Level;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// Classic DustWall with the game's player on the police side: either it falls with a video ready
/// and the continue offer counts down, or it is hurt and the health and ammunition offers, a
/// granted skill and a tip show on the HUD.
/// </summary>
public static class ContinueShowcase
{
    public const string ContinueScene = "ContinueOffer";
    public const string OffersScene = "RewardOffers";
    const MapId Map = MapId.DustWall;

    public static void Register(SceneSystem scenes)
    {
        if (!scenes.IsRegistered(ContinueScene)) scenes.Register(ContinueScene, _ => Build(fall: true));
        if (!scenes.IsRegistered(OffersScene)) scenes.Register(OffersScene, _ => Build(fall: false));
    }

    static void Build(bool fall)
    {
        gameMode = GameMode.Classic;
        CurrentSelectedMap = Map;
        LevelCount = 3;
        SdkRoot.EnsureExists();
        var director = new GameObject(nameof(Director));
        EngineObject.DontDestroyOnLoad(director);
        director.AddComponent<Director>().fall = fall;
    }

    sealed class Director : Component
    {
        public bool fall;
        bool chosen, done;
        double nextTip;

        protected override void Start() => SceneManager.LoadScene(SceneNameOf(Map));

        protected override void Update()
        {
            // The tip comes back every few seconds, as the ammunition reward shows it.
            if (done && !fall && Time.time >= nextTip && GameCtrl.instance?.myTipsUi is { IsShowing: false } tips)
            {
                tips.ShowTips("+ M3 Ammo !");
                nextTip = Time.time + 2.5;
            }
            if (done || SceneManager.GetActiveScene().name != SceneNameOf(Map) || GameCtrl.instance is not { } ctrl) return;
            if (!chosen && ctrl.choosePartUi is { gameObject.activeSelf: true } sides)
            {
                sides.Choose(TeamSide.Police);
                chosen = true;
            }
            if (!ctrl.hasLoadLevel || ctrl.IsPlayerShielded || ZV_AdsMgr.Instance?.HasRwdAd() != true) return;
            done = true;
            var player = GameObject.FindWithTag(GameCtrl.PlayerTag)!;
            if (fall)
            {
                player.SendMessage(CombatMessages.Damage, 1000f);
                return;
            }
            player.SendMessage(CombatMessages.Damage, 75f);
            ctrl.ShowGetSkillResult(SkillType.DoubleDamage);
            ctrl.TryShowAddBulletUI();
        }
    }
}
