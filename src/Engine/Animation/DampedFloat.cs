namespace Vestra.Engine;

/// <summary>A float and its rate of change, stepped as a critically damped spring.</summary>
internal readonly record struct DampedFloat(float Value, float Velocity)
{
    public DampedFloat Toward(float target, float dampTime, float dt)
    {
        if (dt <= 0f) return this;
        // Closed-form step of a critically damped spring, so the result does not depend on the frame rate.
        float omega = 2f / dampTime;
        float decay = MathF.Exp(-omega * dt);
        float change = Value - target;
        float temp = (Velocity + omega * change) * dt;
        float velocity = (Velocity - omega * temp) * decay;
        float value = target + (change + temp) * decay;
        // Never overshoot: land on the target and stop.
        if ((target - Value > 0f) == (value > target))
        {
            value = target;
            velocity = 0f;
        }
        return new DampedFloat(value, velocity);
    }
}
