using System.Collections;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Boot;

/// <summary>
/// A scene's start-up helper: half a second after it starts it builds the scene's UI and object
/// roots, moves its listed children to the scene root, and removes itself half a second later.
/// </summary>
public sealed class MyRootCtrl : Component
{
    public Template? uiPerfab;
    public Transform? uiParent;
    public Template? objPerfab;
    public Transform? objParent;
    public List<Transform> childrenObjs = [];

    protected override void Start() => StartCoroutine(Run());

    IEnumerator Run()
    {
        yield return new WaitForSeconds(0.5f);
        if (uiPerfab is not null) Instantiate(uiPerfab, uiParent);
        if (objPerfab is not null) Instantiate(objPerfab, objParent);
        foreach (var child in childrenObjs)
            if (child != null) child.SetParent(null, true);
        yield return new WaitForSeconds(0.5f);
        Destroy(gameObject);
    }
}
