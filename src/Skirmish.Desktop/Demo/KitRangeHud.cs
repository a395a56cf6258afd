/*
 * Builds the range's canvas once, then copies the player's state into it every frame. Build
 * creates the nodes and keeps the changing ones in fields, and LateUpdate rewrites the ammunition,
 * weapon name, score, hit flash and pause notice from them. The scope overlay is built inactive
 * and offered through a property, so other code decides when it shows. Every image and text made
 * here has raycastTarget off, which keeps the HUD out of pointer hits.
 */
using System.Numerics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// The range's HUD: the kit's crosshair, the weapon in hand with its loaded and reserve cartridges,
/// the score, the controls, the red flash of a hit, the sniper scope and the pause notice.
/// </summary>
public sealed class KitRangeHud : Component
{
    const string Controls = "WASD move   mouse look   left button fire   right button zoom   R reload   Q next weapon   G grenade   Space jump   C crouch   P pause   Tab free the mouse   Esc quit";

    /// <summary>
    /// Nullable because Build fills them only after the component has been added; LateUpdate checks
    /// each one before use.
    /// </summary>
    Text? ammo, weaponName, score, paused;
    Image? hurt;

    public PlayerEventHub? player { get; set; }
    public GameObject? scope { get; private set; }

    public static KitRangeHud Build(PlayerEventHub player)
    {
        var root = GameObject.Create<RectTransform>("KitRangeHud");
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = 5;
        root.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        var rt = (RectTransform)root.transform;
        var hud = root.AddComponent<KitRangeHud>();
        hud.player = player;

        hud.hurt = Stretch(Node("HurtFlash", rt)).gameObject.AddComponent<Image>();
        // Starts fully transparent. LateUpdate replaces only the alpha, so the red chosen here
        // stays.
        hud.hurt.color = new Color(0.8f, 0f, 0f, 0f);
        hud.hurt.raycastTarget = false;

        hud.scope = BuildScope(rt);
        hud.scope.SetActive(false);

        var cross = Node("Crosshair", rt);
        cross.sizeDelta = new Vector2(56, 56);
        var crossImage = cross.gameObject.AddComponent<Image>();
        crossImage.spriteName = "reticle";
        crossImage.raycastTarget = false;
        var crosshair = cross.gameObject.AddComponent<Crosshair>();
        crosshair.player = player;
        crosshair.aimAssistLookScale = 0.45f;
        crosshair.color = new Color(1f, 1f, 1f, 0.85f);

        // The offset runs from the canvas corner to the same corner of the box. This box starts 40
        // up and is 90 high, so it ends at 130, where the weapon name begins.
        hud.ammo = Label("Ammo", rt, 64, TextAnchor.LowerRight, new Vector2(1, 0), new Vector2(-48, 40), new Vector2(600, 90));
        hud.weaponName = Label("Weapon", rt, 36, TextAnchor.LowerRight, new Vector2(1, 0), new Vector2(-48, 130), new Vector2(600, 50));
        hud.score = Label("Score", rt, 36, TextAnchor.UpperLeft, new Vector2(0, 1), new Vector2(40, -30), new Vector2(900, 50));
        var help = Label("Controls", rt, 22, TextAnchor.LowerCenter, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(1800, 40));
        help.text = Controls;
        help.color = new Color(1f, 1f, 1f, 0.7f);
        hud.paused = Label("Paused", rt, 72, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(900, 100));
        hud.paused.text = "PAUSED";
        hud.paused.gameObject.SetActive(false);
        return hud;
    }

    /// <summary>
    /// Runs after the frame's Update calls, so it shows what they changed. Once the player is dead
    /// it returns early and the last values stay on screen.
    /// </summary>
    protected override void LateUpdate()
    {
        if (player is null || !player.IsAlive) return;
        var w = player.CurrentWeapon;
        // A weapon whose clip is 0 shows a single count; others show loaded and reserve, such as
        // "12 / 60". Empty hands show nothing.
        if (ammo is not null) ammo.text = w is null ? "" : w.tuning.clip == 0 ? $"{player.CurrentWeaponAmmoCount}" : $"{player.CurrentWeaponAmmoCount} / {player.CurrentWeaponReserveCount}";
        if (weaponName is not null) weaponName.text = w is null ? "" : player.Reload.active ? $"{w.tuning.model}  reloading" : w.tuning.model.ToString();
        if (score is not null) score.text = $"Targets down {RangeTarget.KnockedDown}    hits {RangeTarget.Hits}";
        // A flash of 1 gives an alpha of 0.35, so the view stays readable through the red; without
        // a Damage component the alpha is 0.
        if (hurt is not null) hurt.color = hurt.color with { a = (player.Damage?.flash ?? 0f) * 0.35f };
        // Switches only the notice's own object. This component sits on the root, so it keeps
        // running and can show the notice again.
        paused?.gameObject.SetActive(FirstPersonKit.Current.pause.isPaused);
    }

    const string ScopeSprite = "kitrange_scope";

    // A dark frame with a round window and a fine cross, shown while looking through the sniper's scope.
    static GameObject BuildScope(RectTransform parent)
    {
        // Registered by name only when missing, so building the HUD again reuses the sprite. The
        // recipe is a black square with a soft-edged circle erased from it.
        if (!SpriteLibrary.Contains(ScopeSprite))
            SpriteLibrary.Register(ScopeSprite, new SpriteRecipe(256, 256,
            [
                new RoundRectShape(0, 0, 256, 256, 0) { paint = Color.black },
                new CircleShape(128, 128, 124) { erase = true, softness = 3 },
            ]));
        var scope = Stretch(Node("Scope", parent));
        var ink = Color.black;
        foreach (var (name, min, max) in new[] { ("Left", Vector2.Zero, new Vector2(0.5f, 1f)), ("Right", new Vector2(0.5f, 0f), Vector2.One) })
        {
            var side = Node(name, scope);
            side.anchorMin = min; side.anchorMax = max;
            // Each panel runs from a screen edge to 538 units from the centre, while the window's
            // half width is 540. The overlap of 2 hides the seam; a canvas 1920 wide gets panels
            // of 422.
            side.offsetMin = name == "Left" ? Vector2.Zero : new Vector2(538, 0);
            side.offsetMax = name == "Left" ? new Vector2(-538, 0) : Vector2.Zero;
            Fill(side, ink);
        }
        var window = Node("Window", scope);
        window.sizeDelta = new Vector2(1080, 1080);
        Fill(window, ink).spriteName = ScopeSprite;
        // The hole's radius is 124 of 256 pixels, about 523 units at a size of 1080. Each line
        // reaches 530 from the centre, so its ends disappear into the black rim.
        foreach (var (name, size) in new[] { ("Horizontal", new Vector2(1060, 3)), ("Vertical", new Vector2(3, 1060)) })
            Fill(Node(name, scope), ink).rectTransform.sizeDelta = size;
        return scope.gameObject;
    }

    static Image Fill(RectTransform rt, Color color)
    {
        var i = rt.gameObject.AddComponent<Image>();
        i.color = color;
        i.raycastTarget = false;
        return i;
    }

    /// <summary>
    /// Creating the object with a RectTransform is what makes the cast on return valid.
    /// </summary>
    static RectTransform Node(string name, Transform parent)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }

    /// <summary>
    /// Anchors in opposite corners with zero offsets make the rectangle match its parent and follow
    /// its resizing.
    /// </summary>
    static RectTransform Stretch(RectTransform rt)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = Vector2.Zero;
        rt.offsetMax = Vector2.Zero;
        return rt;
    }

    /// <summary>
    /// The anchor doubles as the pivot, so a label keeps its distance from its corner or edge
    /// whatever its box size. Overflow lets a long line run past the box instead of wrapping.
    /// </summary>
    static Text Label(string name, RectTransform parent, int size, TextAnchor align, Vector2 anchor, Vector2 at, Vector2 box)
    {
        var rt = Node(name, parent);
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = at;
        rt.sizeDelta = box;
        var t = rt.gameObject.AddComponent<Text>();
        t.fontSize = size;
        t.alignment = align;
        t.bold = true;
        t.raycastTarget = false;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        var shadow = rt.gameObject.AddComponent<Shadow>();
        shadow.effectDistance = new Vector2(2, -3);
        shadow.effectColor = new Color(0, 0, 0, 0.6f);
        return t;
    }
}
