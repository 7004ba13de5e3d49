using System.Numerics;
using Vestra.Engine;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>The three switches of a settings panel, each a round button with an "off" mark shown over it while switched off.</summary>
public sealed record SettingsSwitches(Button Sound, GameObject SoundOff, Button Music, GameObject MusicOff, Button Vibration, GameObject VibrationOff)
{
    public static SettingsSwitches Build(GameObject card, Vector2 at)
    {
        var (sound, soundOff) = Switch(card, "Sound", "sound", at + new Vector2(-270f, 0f), Sky);
        var (music, musicOff) = Switch(card, "Music", "music", at, Pink);
        var (vibration, vibrationOff) = Switch(card, "Vibration", "vibration", at + new Vector2(270f, 0f), Gold);
        return new SettingsSwitches(sound, soundOff, music, musicOff, vibration, vibrationOff);
    }

    /// <summary>Each switch flips its setting on the sound controller, which saves it and applies it at once.</summary>
    public void Bind(SoundController sound)
    {
        Sound.OnClick.AddListener(sound.setSound);
        Music.OnClick.AddListener(sound.setMusic);
        Vibration.OnClick.AddListener(sound.setVibration);
    }

    /// <summary>
    /// Shows each off mark by the saved switch, for a panel whose marks the sound controller does not keep:
    /// a switch pressed on either panel saves its key, which both panels' marks then show.
    /// </summary>
    public void FollowSavedSwitches()
    {
        SwitchMark.Add(SoundOff, SoundController.SoundKey);
        SwitchMark.Add(MusicOff, SoundController.MusicKey);
        SwitchMark.Add(VibrationOff, SoundController.VibrationKey);
    }

    private static (Button, GameObject) Switch(GameObject card, string name, string sprite, Vector2 at, Color color)
    {
        var button = RoundButton(card, name + "Switch", sprite, "", 190f, at, color, null);
        var off = Box(button.GameObject, "Off", new Vector2(190f), Vector2.Zero, Shade, "circle");
        off.GetComponent<Image>()!.RaycastTarget = false;
        Icon(off, "Cross", "cross", new Vector2(110f), Vector2.Zero, Red).RaycastTarget = false;
        off.SetActive(false);
        Label(card, name + "Caption", name.ToUpperInvariant(), new Vector2(260f, 60f), at + new Vector2(0f, -140f), 40f, Muted, bold: true);
        return (button, off);
    }
}
