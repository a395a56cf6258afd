using System.Numerics;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Kit;

/// <summary>A pool of UI elements by template name; spawned elements sit under the pool's own rect.</summary>
public sealed class MyUiPool : SerializedSingleton<MyUiPool>
{
    public List<Template> m_UiPool = [];
    readonly Dictionary<string, Queue<RectTransform>> m_UiPoolDic = [];
    RectTransform? m_RectTransform;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        m_RectTransform = transform as RectTransform;
        foreach (var template in m_UiPool) m_UiPoolDic[template.Name] = new Queue<RectTransform>();
    }

    /// <summary>An element of the template at a screen point: an idle one when there is one, else a new copy.</summary>
    public static RectTransform? SpawnUi(Template rectTransform, Vector3 screenPos) => Instance.Spawn(rectTransform, screenPos);

    /// <summary>Returns an element to its queue, or removes it when its name has none; a second return is ignored.</summary>
    public static void DespawnUi(RectTransform? rectTransform) => Instance.Despawn(rectTransform);

    RectTransform? Spawn(Template template, Vector3 screenPos)
    {
        var parent = m_RectTransform ?? transform;
        if (m_UiPoolDic.TryGetValue(template.Name, out var queue))
        {
            while (queue.Count > 0)
            {
                var idle = queue.Dequeue();
                if (idle == null) continue;
                idle.position = screenPos;
                idle.SetParent(parent, true);
                idle.rotation = Quaternion.Identity;
                idle.gameObject.SetActive(true);
                return idle;
            }
        }

        var copy = Instantiate(template, screenPos, Quaternion.Identity, parent);
        if (copy.transform is not RectTransform rt)
        {
            Log.Error($"MyUiPool: template '{template.Name}' does not build a UI element (no RectTransform); nothing spawned");
            Destroy(copy);
            return null;
        }
        copy.name = template.Name;
        copy.SetActive(true);
        return rt;
    }

    void Despawn(RectTransform? element)
    {
        if (element == null) return;
        if (!m_UiPoolDic.TryGetValue(element.name, out var queue))
        {
            Destroy(element.gameObject);
            return;
        }
        if (queue.Contains(element)) return;
        element.gameObject.SetActive(false);
        queue.Enqueue(element);
    }
}
