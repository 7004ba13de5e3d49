/*
 * Carries the type and amount earned to the reward callback.
 */
namespace Vestra.Platform;

public sealed record AdReward(string Type, double Amount);
