using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A wallet whose shown balance runs from its start value to its shared target.</summary>
internal interface IBalanceCounted
{
    int CountValue { get; set; }
    int CountEnd { get; }
    Text? CountLabel { get; }
}
