/*
 * Pairs a reward's label with its amount for the ReceivedReward event.
 */
namespace Vestra.Platform;

public sealed record MediationReward(string Label, int Amount);
