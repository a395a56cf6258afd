using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The player's eyes, a child of the player's root beside its world <see cref="Camera"/>. It
/// holds the look pitch (the root carries the yaw), follows the eye height of standing,
/// crouching and lying dead, and adds springs for kicks: <see cref="AddForce"/> pushes the view,
/// <see cref="AddRotationForce"/> turns it (recoil), <see cref="DoBomb"/> shakes and rolls it
/// after a blast. The world camera's field of view eases toward <see cref="renderingFieldOfView"/>.
/// </summary>
public sealed class FirstPersonCamera : Component
{
    const float ReferenceFieldOfView = 60f;

    readonly Spring positionSpring = new() { stiffness = 160f, damping = 14f };
    readonly Spring rotationSpring = new() { stiffness = 120f, damping = 13f };
    Camera? worldCamera;
    PlayerEventHub? hub;
    float currentEye = float.NaN;
    float deadBlend;

    /// <summary>Degrees below level (negative looks up), as transforms count pitch.</summary>
    public float pitch { get; set; }
    /// <summary>The eye's height above the player's feet that the camera eases toward.</summary>
    public float eyeHeight { get; set; } = 1.6f;
    public float deadEyeHeight { get; set; } = 0.35f;
    /// <summary>How fast the eye follows height changes, per second.</summary>
    public float eyeSpeed { get; set; } = 10f;

    /// <summary>The field of view the world camera shows (a zoom narrows it).</summary>
    public float renderingFieldOfView { get; set; } = ReferenceFieldOfView;
    /// <summary>How fast the field of view follows, per second; 0 jumps at once.</summary>
    public float zoomSpeed { get; set; } = 14f;

    public Spring PositionSpring => positionSpring;
    public Spring RotationSpring => rotationSpring;

    public Camera? worldView => worldCamera is not null && worldCamera.IsAlive ? worldCamera : worldCamera = GetComponent<Camera>();

    PlayerEventHub? Hub => hub is not null && hub.IsAlive ? hub : hub = GetComponentInParent<PlayerEventHub>(includeInactive: true);

    // How far a unit of force moves the view: a kick of 0.05 dips it about 3 cm, a recoil of 1 turns it
    // about a degree and a half, and a blast's push of 1 (its shake of 0.2 times 5) drops it some 15 cm.
    const float PushScale = 12f;
    const float TurnScale = 20f;
    const float BombPushScale = 3f;
    const float BombRollScale = 60f;

    /// <summary>Pushes the view in the camera's own axes; a shot pushes it back, the fire button a little down.</summary>
    public void AddForce(Vector3 force) => positionSpring.AddForce(force * PushScale);

    /// <summary>Turns the view (pitch, yaw, roll); negative pitch kicks it up.</summary>
    public void AddRotationForce(Vector3 degrees) => rotationSpring.AddForce(degrees * TurnScale);

    public void AddRollForce(float degrees) => AddRotationForce(new Vector3(0f, 0f, degrees));

    /// <summary>A blast's shake: a push of the view and a roll of random size between the two, to a random side.</summary>
    public void DoBomb(Vector3 positionForce, float minRollForce, float maxRollForce)
    {
        positionSpring.AddForce(positionForce * BombPushScale);
        var roll = Rng.Range(minRollForce, maxRollForce) * BombRollScale;
        rotationSpring.AddForce(new Vector3(0f, 0f, Rng.value < 0.5f ? -roll : roll));
    }

    /// <summary>The world point at a viewport point (0 to 1, origin bottom-left) and a depth in metres along the view.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ray = ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
        var forwardShare = Vector3.Dot(ray.direction, transform.forward);
        return ray.origin + ray.direction * (viewport.Z / MathF.Max(forwardShare, 1e-4f));
    }

    /// <summary>The ray from the eye through a viewport point (0 to 1, origin bottom-left).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var fov = worldView?.fieldOfView ?? renderingFieldOfView;
        var aspect = Aspect();
        var f = MathF.Tan(fov * MathX.Deg2Rad * 0.5f);
        var local = new Vector3((viewport.X * 2f - 1f) * f * aspect, (viewport.Y * 2f - 1f) * f, 1f);
        return new Ray(transform.position, transform.TransformDirection(local));
    }

    /// <summary>Sets the view at once, without easing (a spawn, a revive).</summary>
    public void Snap()
    {
        currentEye = TargetEye();
        positionSpring.Reset();
        rotationSpring.Reset();
        if (worldView is { } c) c.fieldOfView = renderingFieldOfView;
        Apply();
    }

    protected internal override void LateUpdate()
    {
        var dt = gameObject.engine.Clock.DeltaTime;
        positionSpring.Step(dt);
        rotationSpring.Step(dt);
        var dead = Hub?.Dead.active ?? false;
        deadBlend = MathX.MoveTowards(deadBlend, dead ? 1f : 0f, dt * 2.5f);
        var target = TargetEye();
        currentEye = float.IsNaN(currentEye) ? target : MathX.Lerp(currentEye, target, 1f - MathF.Exp(-eyeSpeed * dt));
        if (worldView is { } c)
            c.fieldOfView = zoomSpeed <= 0f ? renderingFieldOfView : MathX.Lerp(c.fieldOfView, renderingFieldOfView, 1f - MathF.Exp(-zoomSpeed * dt));
        Apply();
    }

    float TargetEye() => MathX.Lerp(eyeHeight, deadEyeHeight, deadBlend);

    void Apply()
    {
        var kick = rotationSpring.state;
        var roll = kick.Z + deadBlend * 35f;
        transform.localRotation = MathX.Euler(pitch + kick.X, kick.Y, roll);
        var eye = float.IsNaN(currentEye) ? eyeHeight : currentEye;
        transform.localPosition = new Vector3(0f, eye, 0f) + Vector3.Transform(positionSpring.state, MathX.Euler(pitch, 0f, 0f));
    }

    static float Aspect()
    {
        var ui = Engine.Current.TryGetService<UI.UiSystem>();
        return ui is null || ui.ScreenHeight <= 0 ? 16f / 9f : (float)ui.ScreenWidth / ui.ScreenHeight;
    }
}
