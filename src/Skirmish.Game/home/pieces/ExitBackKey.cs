using Skirmish.Game.Boot;
using Skirmish.Platform;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Home;

/// <summary>
/// On the Home screens the back key asks before the game quits: it opens the exit dialog, and
/// pressed again closes it.
/// </summary>
public sealed class ExitBackKey : Component
{
    public ExitUi? dialog;

    protected override void OnEnable() => BackKey.Claim(this);

    protected override void OnDisable() => BackKey.Release(this);

    protected override void Update()
    {
        if (dialog is null || !GameInput.Of(Engine.Current).GetButtonDown(InputNames.Back)) return;
        if (dialog.IsShown) dialog.OnClickNoBtn();
        else dialog.ShowUi();
    }
}
