/*
 * Tests the two sound controllers by sending them events through `XGameBase.SendEvent` and looking
 * at the sounds the stage's devices have been given. `Playing` sums up the sounds not yet stopped
 * as names and volumes. The clips last one second, so the waits in the tests show whether a sound
 * loops, has ended or has passed its middle.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class AudioControllerTests : IDisposable
{
    private readonly FrameworkStage _stage = new();

    private string Playing =>
        string.Join(", ", _stage.Devices.Sounds.Where(sound => !sound.IsStopped).Select(sound => $"{sound.Clip.Name} {sound.Volume}"));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void MusicLoopsAndEffectsWaitToBeSwitchedOn()
    {
        var controller = new XAudioController { m_musicSource = new(), m_effectSource = new() };
        // The child objects carry the clips under the names that the events use.
        var holder = new SceneObject("", Holder("tune"), Holder("pop"));
        Array.ForEach<Component>([controller, controller.m_musicSource, controller.m_effectSource], component => holder.Add(component));
        _stage.Show(holder);

        XGameBase.SendEvent(AudioEvents.PlayMusic, "tune");
        XGameBase.SendEvent(AudioEvents.PlayMusic, "unknown");
        // Longer than the clip, so "tune" can still be playing only because it loops. The unknown
        // name must not interrupt it, and "pop" stays silent until effects are switched on.
        _stage.Seconds(2.5);
        XGameBase.SendEvent(AudioEvents.PlayEffect, "pop");
        Assert.Equal("tune 0.5", Playing);

        XGameBase.SendEvent(AudioEvents.SetEffect, true);
        // Reaches the music alone, as "pop" still plays at 1. Two requests in quick succession
        // leave one "pop" in the list.
        XGameBase.SendEvent(AudioEvents.SetVolume, 0.25);
        XGameBase.SendEvent(AudioEvents.PlayEffect, "pop");
        XGameBase.SendEvent(AudioEvents.PlayEffect, "pop");
        Assert.Equal("tune 0.25, pop 1", Playing);

        XGameBase.SendEvent(AudioEvents.StopMusic);
        // Lets the one-second effect run out, since `StopMusic` is meant for the music.
        _stage.Seconds(1.1);
        Assert.Equal("", Playing);
        Assert.Equal(["play audio unknown = null"], _stage.Logged(LogChannel.Error));
    }

    /// <summary>
    /// The clip lasts one second, so 0.4 is before its middle and 0.6 past it. `starts` counts all
    /// sounds begun, including stopped ones, so a restart makes it 2.
    /// </summary>
    [Theory]
    [InlineData(0.4, false, 1)]
    [InlineData(0.6, false, 2)]
    [InlineData(0.1, true, 2)]
    public void APlayingSoundStartsAgainPastItsMiddleOrWhenForced(double played, bool forced, int starts)
    {
        // The clip is named "Audios/pop.tune" but answers to "pop", without folder or ending.
        _stage.Spawn(new XSoundController(), new AudioSource { Clip = OneSecond("Audios/pop.tune") });
        _stage.Frames();
        XGameBase.SendEvent(AudioEvents.PlayEffect, "pop");
        _stage.Frames();
        Assert.Equal("", Playing);

        XGameBase.SendEvent(AudioEvents.PlayMusic, "pop");
        _stage.Seconds(played);
        XGameBase.SendEvent(AudioEvents.PlayEffect, "pop", forced);
        XGameBase.SendEvent(AudioEvents.PlayEffect, "unknown");
        XGameBase.SendEvent(AudioEvents.StopMusic, "pop");

        Assert.Equal((starts, ""), (_stage.Devices.Sounds.Count, Playing));
    }

    /// <summary>
    /// As many samples as are played in one second, all zero, which makes a second of silence.
    /// </summary>
    private static AudioClip OneSecond(string name) => new(name, new float[AudioClip.SampleRate]);

    private static SceneObject Holder(string name) =>
        new SceneObject(name).Add(new XAudioClip { m_audioClip = OneSecond(name) }).Object;
}
