using System.Globalization;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home;

/// <summary>What the shop shows of one page: the page itself, its ammunition read-out and its ownership controls.</summary>
public sealed class ShopPageView(ShopPage page, GameObject root)
{
    public readonly ShopPage page = page;
    public readonly GameObject root = root;
    public Text? countText;
    public Slider? gauge;
    public GameObject? fullObj;
    /// <summary>Shown while the weapon is not owned: its diamond buy button, its trial button or its sign.</summary>
    public GameObject? notOwnedObj;
    /// <summary>The diamond buy button or the trial button inside <see cref="notOwnedObj"/>.</summary>
    public Button? obtainBtn;
    /// <summary>Shown while the weapon is owned (or in trial); holds the ammunition button.</summary>
    public GameObject? ownedObj;
    public Button? ammoBtn;
    /// <summary>The coin-priced AK47 clip, hidden whenever the shop opens.</summary>
    public Button? coinClipBtn;

    public Transform transform => root.transform;

    /// <summary>The stock in the label, the gauge at stock over the scale, the full marker at a gauge of 1 or more.</summary>
    public void ShowStock(int? scale)
    {
        var stock = page.GetStock();
        if (countText != null) countText.text = stock.ToString(CultureInfo.InvariantCulture);
        if (scale is not { } s || gauge == null) return;
        var fill = (float)stock / s;
        gauge.value = Math.Min(fill, 1f);
        fullObj?.SetActive(fill >= 1f);
    }

    /// <summary>The not-owned control exactly while not owned, the owned panel exactly while owned.</summary>
    public void ShowOwnership()
    {
        if (page.Obtain is ShopObtain.Always or ShopObtain.Nothing) return;
        var owned = page.GetOwned() != 0;
        notOwnedObj?.SetActive(!owned);
        ownedObj?.SetActive(owned);
    }
}
