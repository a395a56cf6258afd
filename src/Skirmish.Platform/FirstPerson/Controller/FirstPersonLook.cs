using System.Numerics;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// Turns the player from the look input (the touch look pad or the captured mouse): the root
/// turns for yaw, the eyes for pitch, within the pitch limits. The degrees per pixel are
/// <see cref="degreesPerPixel"/> times the sensitivity pair the game sets (its look setting) times
/// the rotation sensitivity of the touch look. With <see cref="pitchReturnSpeed"/> above 0 the view
/// drifts back to level while nothing turns it. Nothing turns while the game is paused, the level
/// is over, the player is dead or the player's input is off.
/// </summary>
public sealed class FirstPersonLook : Component
{
    PlayerEventHub? hub;
    FirstPersonCamera? eyes;
    float yawValue;
    float pitchValue;

    /// <summary>The game's look sensitivity pair (x horizontal, y vertical).</summary>
    public Vector2 sensitivity { get; set; } = Vector2.One;
    /// <summary>The touch look's rotation sensitivity on each axis.</summary>
    public Vector2 rotationSensitivity { get; set; } = new(0.13f, 0.13f);
    public float degreesPerPixel { get; set; } = 0.8f;
    /// <summary>Degrees below level (positive) and above it (negative) the view may reach.</summary>
    public Vector2 pitchLimits { get; set; } = new(-80f, 80f);
    /// <summary>Degrees per second back toward level while nothing turns the view; 0 leaves the view where it is.</summary>
    public float pitchReturnSpeed { get; set; }
    /// <summary>A factor on the turn speed while the crosshair holds a target (aim assist); 1 is none.</summary>
    public float assistScale { get; set; } = 1f;

    public float yaw => yawValue;
    /// <summary>Degrees below level, as transforms count pitch (negative looks up).</summary>
    public float pitch => pitchValue;

    PlayerEventHub? Hub => hub is not null && hub.IsAlive ? hub : hub = GetComponent<PlayerEventHub>();
    FirstPersonCamera? Eyes => eyes is not null && eyes.IsAlive ? eyes : eyes = GetComponentInChildren<FirstPersonCamera>(includeInactive: true);

    /// <summary>Sets the look at once: pitch in degrees below level, yaw in degrees about up.</summary>
    public void SetRotation(float pitchDegrees, float yawDegrees)
    {
        pitchValue = Math.Clamp(MathX.WrapSigned(pitchDegrees), pitchLimits.X, pitchLimits.Y);
        yawValue = MathX.Wrap360(yawDegrees);
        Apply();
    }

    protected internal override void Start()
    {
        var e = MathX.ToEuler(transform.rotation);
        yawValue = MathX.Wrap360(e.Y);
        Apply();
    }

    protected internal override void Update()
    {
        var input = GameInput.Of(gameObject.engine);
        if (!FirstPersonController.InputLive(Hub, gameObject.engine)) return;
        var look = input.look;
        if (look != Vector2.Zero)
        {
            var scale = degreesPerPixel * MathF.Max(assistScale, 0f);
            yawValue = MathX.Wrap360(yawValue + look.X * sensitivity.X * rotationSensitivity.X * scale);
            // Moving the mouse (or a finger) up looks up: a smaller pitch.
            pitchValue = Math.Clamp(pitchValue - look.Y * sensitivity.Y * rotationSensitivity.Y * scale, pitchLimits.X, pitchLimits.Y);
        }
        else if (pitchReturnSpeed > 0f && !input.lookTouching)
            pitchValue = MathX.MoveTowards(pitchValue, 0f, pitchReturnSpeed * gameObject.engine.Clock.DeltaTime);
        Apply();
    }

    /// <summary>
    /// Turns the view toward a point in the world by at most <paramref name="maxDegrees"/>, yaw and
    /// pitch together, within the pitch limits (for assisted aiming).
    /// </summary>
    public void TurnToward(Vector3 point, float maxDegrees)
    {
        if (!(maxDegrees > 0f)) return;
        var eye = Eyes?.transform.position ?? transform.position;
        var to = point - eye;
        if (to.LengthSquared() < 1e-8f) return;
        var wanted = MathX.ToEuler(MathX.LookRotation(Vector3.Normalize(to)));
        var dYaw = MathX.DeltaAngle(yawValue, wanted.Y);
        var dPitch = MathX.WrapSigned(wanted.X) - pitchValue;
        var turn = MathF.Sqrt(dYaw * dYaw + dPitch * dPitch);
        var share = turn > maxDegrees ? maxDegrees / turn : 1f;
        yawValue = MathX.Wrap360(yawValue + dYaw * share);
        pitchValue = Math.Clamp(pitchValue + dPitch * share, pitchLimits.X, pitchLimits.Y);
        Apply();
    }

    void Apply()
    {
        transform.rotation = MathX.Euler(0f, yawValue, 0f);
        if (Eyes is { } e) e.pitch = pitchValue;
    }
}
