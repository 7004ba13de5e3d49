/*
 * Gives each scenery style its three colours. ScenerySection calls Of once per level build, lays
 * ground planes only when Ground has a value, and hands the whole look to SceneryProps.StartArch,
 * which paints posts and banner with Arch and the bulbs and post tops with Accent.
 */
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The colours a scenery style paints with: the ground beside the road (none keeps the grass) and the start arch.</summary>
public readonly record struct SceneryLook(Color? Ground, Color Arch, Color Accent)
{
    /// <summary>
    /// Garden is the one style with a null ground, so no planes are laid for it. Royal has no arm
    /// of its own and takes the last one, as would a style added without an arm.
    /// </summary>
    public static SceneryLook Of(SceneryStyle style) => style switch
    {
        SceneryStyle.Beach => new(Color.FromHex("#F6D7A7"), Color.FromHex("#00B4D8"), Color.FromHex("#FFD166")),
        SceneryStyle.Wedding => new(Color.FromHex("#FBE3EC"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFB3C6")),
        SceneryStyle.Snow => new(Color.FromHex("#F1F6FB"), Color.FromHex("#4EA8DE"), Color.FromHex("#FFFFFF")),
        SceneryStyle.FairyTale => new(Color.FromHex("#B9E4C9"), Color.FromHex("#9D4EDD"), Color.FromHex("#FFD6FF")),
        SceneryStyle.Garden => new(null, Color.FromHex("#52B788"), Color.FromHex("#FF85A1")),
        SceneryStyle.Rock => new(Color.FromHex("#3D3A4B"), Color.FromHex("#E63946"), Color.FromHex("#FFBE0B")),
        SceneryStyle.Office => new(Color.FromHex("#C9CED6"), Color.FromHex("#355070"), Color.FromHex("#8EC5FC")),
        SceneryStyle.Halloween => new(Color.FromHex("#5A4E6B"), Color.FromHex("#F77F00"), Color.FromHex("#7B2CBF")),
        SceneryStyle.Sports => new(Color.FromHex("#7BC47F"), Color.FromHex("#F94144"), Color.FromHex("#FFFFFF")),
        SceneryStyle.Ballet => new(Color.FromHex("#E8D5E0"), Color.FromHex("#C9184A"), Color.FromHex("#FFE5EC")),
        SceneryStyle.Festival => new(Color.FromHex("#A7D676"), Color.FromHex("#FF006E"), Color.FromHex("#3A86FF")),
        _ => new(Color.FromHex("#D8C8E8"), Color.FromHex("#D4AF37"), Color.FromHex("#7B2CBF")),
    };
}
