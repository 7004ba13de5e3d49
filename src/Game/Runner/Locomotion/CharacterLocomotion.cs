/*
 * Reads the joystick each Update, moves the character controller and sets the animator's floats.
 * Walk uses the stored axes fwd and right, which RecalculateCamera derives at Start and which go
 * stale if the camera turns without another call. StrafeAnimation reads camTransform afresh each
 * frame instead. Without a main camera at Start the axes stay zero, and the stick moves nobody
 * sideways until RecalculateCamera is called.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Walks the avatar on its character controller from a joystick's two axes, relative to the main
/// camera's ground-plane view, turns its visible model toward the walking direction and feeds the
/// walk floats of its animator.
/// </summary>
public sealed class CharacterLocomotion : Behaviour
{
    private const float Gravity = -9.8f;
    private const float StrafeDamping = 0.01f;

    public Animator? animator;
    public CharacterController? characterController;
    public float walkSpeed = 3f;
    public Transform? characterVisual;
    public bool lookToMovementDirection = true;
    public Joystick? moveJoystick;
    public float movementThreshold = 0.1f;
    public bool canStrafe;
    public string forwardAnimationVar = "Forward";
    public string strafeAnimationVar = "Strafe";

    public float mag;
    public Transform? camTransform;
    public Vector3 fwd, right;
    public Vector3 input, move, cameraForward;
    public float forward, strafe;

    protected override void Awake()
    {
        characterController ??= GetComponent<CharacterController>();
        characterVisual ??= Transform;
        camTransform = Camera.Main?.Transform;
    }

    protected override void Start()
    {
        // Other moving bodies pass through the avatar; it still stops at the scenery.
        if (characterController is not null) characterController.DetectCollisions = false;
        var main = Camera.Main;
        if (main is not null) RecalculateCamera(main);
    }

    /// <summary>Re-derives the ground-plane forward and right from a camera; call it when the view changes.</summary>
    public void RecalculateCamera(Camera camera)
    {
        camTransform = camera.Transform;
        fwd = Flatten(camera.Transform.Forward);
        right = Vector3.Transform(fwd, Rotation.AngleAxis(90f, Vector3.UnitY));
    }

    protected override void Update()
    {
        float x = moveJoystick.IsLive() ? moveJoystick!.Horizontal : 0f;
        float y = moveJoystick.IsLive() ? moveJoystick!.Vertical : 0f;
        // This is the squared length, capped at 1. A stick at (0.3, 0) gives 0.09, below the
        // default threshold of 0.1, so walking needs a push of about 0.32.
        mag = MathF.Min(x * x + y * y, 1f);
        if (canStrafe) lookToMovementDirection = false;
        if (mag >= movementThreshold) Walk(x, y);
        else characterController?.Move(new Vector3(0f, Gravity, 0f));
        if (!animator.IsLive()) return;
        if (canStrafe) StrafeAnimation(x, y);
        else animator!.SetFloat(forwardAnimationVar, mag > 0.1f ? 1f : 0f);
    }

    private void Walk(float x, float y)
    {
        float dt = Time.DeltaTime;
        var d = right * walkSpeed * dt * x + fwd * walkSpeed * dt * y;
        // Normalizing makes the stick choose only the direction: a half push walks as fast as a
        // full one. On a frame with zero delta time d is zero, and normalizing it would give NaN.
        var u = d.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(d);
        characterController?.Move(new Vector3(u.X * walkSpeed * dt, Gravity * walkSpeed * dt, u.Z * walkSpeed * dt));
        if (!lookToMovementDirection || characterVisual is null) return;
        var facing = new Vector3(u.X, characterVisual.Forward.Y, u.Z);
        // A zero vector has no direction to face, so the model then keeps its rotation.
        if (facing.LengthSquared() > 1e-12f) characterVisual.Rotation = Rotation.LookRotation(facing);
    }

    private void StrafeAnimation(float x, float y)
    {
        Vector3 camRight;
        if (camTransform.IsLive())
        {
            // The ground part of the camera's up vector still points ahead when the camera looks
            // straight down, where its forward would flatten to zero.
            cameraForward = Flatten(camTransform!.Up);
            camRight = camTransform.Right;
        }
        else
        {
            cameraForward = Vector3.UnitZ;
            camRight = Vector3.UnitX;
        }
        input = new Vector3(x, 0f, y);
        move = cameraForward * y + camRight * x;
        // A diagonal (1, 1) has length 1.41 and is cut to 1; shorter pushes keep their length, so
        // the animation can blend with the stick.
        if (move.Length() > 1f) move = Vector3.Normalize(move);
        // In the avatar's own space z is ahead and x is sideways. Both lie between -1 and 1, and
        // doubling them below gives the animator a range of -2 to 2.
        var local = Transform.InverseTransformDirection(move);
        forward = local.Z;
        strafe = local.X;
        float dt = Time.DeltaTime;
        animator!.SetFloat(forwardAnimationVar, 2f * forward, StrafeDamping, dt);
        animator.SetFloat(strafeAnimationVar, 2f * strafe, StrafeDamping, dt);
    }

    /// <summary>
    /// Returns zero for an almost vertical vector, which has no usable ground direction.
    /// </summary>
    private static Vector3 Flatten(Vector3 v)
    {
        v.Y = 0f;
        return v.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
    }
}
