using System.Numerics;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// Walks the player's character controller from the move input: walking at part stick, running
/// (the Run activity) at full stick, slower crouched or zoomed, with gravity and the Jump
/// activity. The QNCrouch activity sets the crouching size (height 1, centre (0, 0.5, 0)) and its
/// stop the standing size (1.7, (0, 0.85, 0)); standing up waits until there is room overhead.
/// The move input is ignored while the game is paused, the level is over, the player is dead or
/// the game has switched the player's input off; gravity still pulls.
/// </summary>
public sealed class FirstPersonController : Component
{
    public static readonly Vector3 StandCenter = new(0f, 0.85f, 0f);
    public static readonly Vector3 CrouchCenter = new(0f, 0.5f, 0f);
    public const float StandHeight = 1.7f;
    public const float CrouchHeight = 1f;

    /// <summary>What stops the player standing up: everything but the player, triggers, leftovers and the weapon view.</summary>
    static readonly int BlockingLayers = ~(Layers.Mask(Layers.LocalPlayer) | Layers.Mask(Layers.Trigger) | Layers.Mask(Layers.Debris) | Layers.Mask(Layers.WeaponView));

    CharacterController? body;
    PlayerEventHub? hub;
    FirstPersonCamera? eyes;
    Vector3 horizontalVelocity;
    float verticalSpeed;

    public float walkSpeed { get; set; } = 3.2f;
    public float runSpeed { get; set; } = 5.4f;
    /// <summary>Stick share from which the player runs.</summary>
    public float runThreshold { get; set; } = 0.9f;
    public float crouchSpeedFactor { get; set; } = 0.5f;
    public float zoomSpeedFactor { get; set; } = 0.7f;
    /// <summary>Metres the jump lifts the feet.</summary>
    public float jumpHeight { get; set; } = 1.1f;
    public float gravityScale { get; set; } = 1.5f;
    /// <summary>How fast speed follows the stick, per second, on the ground and in the air.</summary>
    public float groundAcceleration { get; set; } = 14f;
    public float airAcceleration { get; set; } = 2.5f;
    public float standEyeHeight { get; set; } = 1.6f;
    public float crouchEyeHeight { get; set; } = 0.9f;

    public Vector3 velocity => horizontalVelocity + Vector3.UnitY * verticalSpeed;
    public bool isGrounded => Body?.isGrounded ?? false;
    public bool isCrouching => Hub?.QNCrouch.active ?? false;

    public CharacterController? Body => body is not null && body.IsAlive ? body : body = GetComponent<CharacterController>();
    PlayerEventHub? Hub => hub is not null && hub.IsAlive ? hub : hub = GetComponent<PlayerEventHub>();
    FirstPersonCamera? Eyes => eyes is not null && eyes.IsAlive ? eyes : eyes = GetComponentInChildren<FirstPersonCamera>(includeInactive: true);

    /// <summary>Whether the player's controls move and turn the player now.</summary>
    public static bool InputLive(PlayerEventHub? hub, Engine engine) =>
        hub is not null && hub.allowGameplayInput && !hub.Dead.active && !FirstPersonKit.Of(engine).gameplayHalted;

    protected internal override void Awake()
    {
        if (Hub is not { } h) return;
        h.Jump.AddStartCondition(() => isGrounded && !isCrouching);
        h.Jump.Started += _ => verticalSpeed = MathF.Sqrt(2f * Gravity * MathF.Max(jumpHeight, 0f));
        h.QNCrouch.Started += _ => SetSize(crouched: true);
        h.QNCrouch.AddStopCondition(HasHeadroom);
        h.QNCrouch.Stopped += _ => SetSize(crouched: false);
    }

    protected internal override void Start() => SetSize(isCrouching);

    float Gravity => MathF.Abs(PhysicsWorld.For(gameObject.engine).gravity.Y) * gravityScale;

    protected internal override void Update()
    {
        if (Body is not { } cc || Hub is not { } h) return;
        var dt = gameObject.engine.Clock.DeltaTime;
        if (dt <= 0f) return;

        var stick = InputLive(h, gameObject.engine) ? GameInput.Of(gameObject.engine).move : Vector2.Zero;
        var share = MathF.Min(stick.Length(), 1f);
        var running = share >= runThreshold && cc.isGrounded && !isCrouching;
        var speed = running ? runSpeed : walkSpeed * MathF.Min(share / MathF.Max(runThreshold, 0.01f), 1f);
        if (isCrouching) speed *= crouchSpeedFactor;
        if (h.QNZoom.active) speed *= zoomSpeedFactor;
        var wish = share > 1e-4f ? Vector3.Normalize(transform.right * stick.X + MathX.Flat(transform.forward) * stick.Y) * speed : Vector3.Zero;

        var accel = cc.isGrounded ? groundAcceleration : airAcceleration;
        horizontalVelocity = Vector3.Lerp(horizontalVelocity, wish, 1f - MathF.Exp(-accel * dt));
        if (cc.isGrounded && verticalSpeed < 0f) verticalSpeed = -1f;
        verticalSpeed -= Gravity * dt;

        var flags = cc.Move((horizontalVelocity + Vector3.UnitY * verticalSpeed) * dt);
        if ((flags & CollisionFlags.Above) != 0 && verticalSpeed > 0f) verticalSpeed = 0f;
        if (cc.isGrounded)
        {
            if (h.Jump.active && verticalSpeed <= 0f) h.Jump.Stop(0.1f);
            verticalSpeed = MathF.Max(verticalSpeed, -1f);
        }
        // A wall takes the speed that pushed into it, so the player slides on instead of sticking.
        if ((flags & CollisionFlags.Sides) != 0) horizontalVelocity = MathX.Flat(cc.velocity);

        if (running && !h.Run.active) h.Run.TryStart();
        else if (!running && h.Run.active) h.Run.Stop();
    }

    /// <summary>Places the player at once, the look turned to the given yaw (a spawn point).</summary>
    public void Teleport(Vector3 feet, float yaw)
    {
        transform.position = feet;
        horizontalVelocity = Vector3.Zero;
        verticalSpeed = 0f;
        GetComponent<FirstPersonLook>()?.SetRotation(0f, yaw);
        Eyes?.Snap();
    }

    void SetSize(bool crouched)
    {
        if (Body is { } cc)
        {
            cc.height = crouched ? CrouchHeight : StandHeight;
            cc.center = crouched ? CrouchCenter : StandCenter;
        }
        if (Eyes is { } e) e.eyeHeight = crouched ? crouchEyeHeight : standEyeHeight;
    }

    bool HasHeadroom()
    {
        if (Body is not { } cc) return true;
        var top = transform.position + Vector3.UnitY * (CrouchHeight - cc.radius);
        var rise = StandHeight - CrouchHeight;
        return !Physics.SphereCast(top, cc.radius * 0.9f, Vector3.UnitY, out _, rise, BlockingLayers,
            QueryTriggerInteraction.Ignore);
    }
}
