using Skirmish.Platform.Objects;

namespace Skirmish.Game.Level;

/// <summary>A marker on the name-tag root; it has no state or behaviour.</summary>
public sealed class NickNameCtrl : Component;
