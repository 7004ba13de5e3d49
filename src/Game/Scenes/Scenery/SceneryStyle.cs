namespace Vestra.Game;

/// <summary>The theme of the props beside a level's track and the colour of its start arch.</summary>
public enum SceneryStyle
{
    Beach,
    Wedding,
    Snow,
    FairyTale,
    Garden,
    Rock,
    Office,
    Halloween,
    Sports,
    Ballet,
    Festival,
    Royal,
}
