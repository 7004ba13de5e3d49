/*
 * Calls the controller's parameterless sound methods by reflection and checks that their plays are
 * recorded under names the bank holds. A new method whose name fits the filter is covered without
 * a change here.
 */
using System.Reflection;
using Vestra.Desktop.Audio;
using Vestra.Game;

namespace Vestra.Desktop.Tests.Audio;

/// <summary>The sound controller and the shipped sound bank agree: every effect it plays is a clip the bank makes.</summary>
public class SoundControllerBankTests
{
    [Fact]
    public void Every_sound_operation_plays_a_clip_of_the_bank()
    {
        using var host = new HeadlessHost();
        var audio = Engine.Audio.Of(host.Runtime);
        SoundBank.Register(audio.Library);
        var controller = SoundRig.Build(null, null, null);
        host.Frame();
        // Plays made while the controller starts up would upset the count below, so they are
        // dropped.
        audio.Recorder.Clear();
        var operations = typeof(SoundController).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.Name.EndsWith("Sound", StringComparison.OrdinalIgnoreCase) && !m.Name.StartsWith("Stop", StringComparison.Ordinal) && !m.Name.StartsWith("set", StringComparison.Ordinal))
            .Where(m => m.GetParameters().Length == 0 && m.Name is not nameof(SoundController.GirlOuchSound) and not nameof(SoundController.RandomDressUpSound))
            .ToList();

        foreach (var op in operations) op.Invoke(controller, null);

        // Guards the filter: with an empty list the checks below would pass without testing
        // anything.
        Assert.Contains(operations, m => m.Name == nameof(SoundController.GoodItemSound));
        // Relies on one play per method; a method that plays none or several doesn't fit this
        // count.
        Assert.Equal(operations.Count, audio.Recorder.Plays.Count);
        Assert.All(audio.Recorder.Plays, p => Assert.True(SoundBank.Clips.ContainsKey(p.ClipName), p.ClipName));
        Assert.DoesNotContain(host.Log.Entries(), e => e.Message.Contains("no clip named", StringComparison.Ordinal));
    }
}
