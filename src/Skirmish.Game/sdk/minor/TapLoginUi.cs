using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>A store log-in panel this build has no store for: it holds its button and does nothing.</summary>
public sealed class TapLoginUi : Component
{
    public Button? loginBtn;
}
