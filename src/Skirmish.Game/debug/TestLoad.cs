using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Debug;

/// <summary>A button that goes back to the loading scene.</summary>
public sealed class TestLoad : Component
{
    public Button? load;

    protected override void Start() => load?.onClick.AddListener(() => SceneManager.LoadScene(GameBoot.FirstScene));
}
