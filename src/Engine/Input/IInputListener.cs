namespace Vestra.Engine;

/// <summary>Told of every report that changes the input state, in order, so a run's input can be recorded and played back.</summary>
public interface IInputListener
{
    void Touch(int fingerId, Vector2 position);

    /// <summary>A lift (or, when <paramref name="canceled"/>, a cancel); the position is null when the finger lifts where it was.</summary>
    void Lift(int fingerId, Vector2? position, bool canceled);

    void Back();

    void Stick(Vector2 axes);
}
