namespace Vestra.Game;

/// <summary>A section whose values depend on another section (a position inside the track's length): checked once every section is read.</summary>
public interface ILevelSectionCheck
{
    void Check(ContentReader reader, LevelFile level, string entry);
}
