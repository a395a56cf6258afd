using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using System.Numerics;
using ZuntoSDK;

namespace Skirmish.Game.Kit;

/// <summary>Each time its object turns on, drops a copy of a template where it stands and plays a sound.</summary>
public sealed class EnableShowObj : Component
{
    public Template? obj;
    public AudioClip? sound;

    protected override void OnEnable()
    {
        if (obj is not null) Instantiate(obj, transform.position, Quaternion.Identity);
        MySoundUtility.Play2DSound(sound);
    }
}
