using System.Collections;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Level;

/// <summary>Puts the level controller into a map scene, then removes itself half a second later.</summary>
public sealed class GameLoader : Component
{
    public Template? m_GameCtrl;

    protected override void Start() => StartCoroutine(Load());

    IEnumerator Load()
    {
        if (m_GameCtrl is null && !Skirmish.Platform.Engine.Current.Templates.TryGet(GameCtrl.TemplateName, out m_GameCtrl!))
            Log.Error($"GameLoader: no '{GameCtrl.TemplateName}' template is registered; this scene has no level");
        if (m_GameCtrl is not null) Instantiate(m_GameCtrl);
        yield return new WaitForSeconds(0.5f);
        Destroy(gameObject);
    }
}
