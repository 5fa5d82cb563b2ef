using System.Text.RegularExpressions;
using Kestrom;
using Tindaro.Game;

namespace Tindaro.Tests;

/// <summary>A stage with the built-in resources but no game, and a diary for stand-ins to write in.</summary>
public sealed class FrameworkStage : Stage
{
    private readonly List<string> _diary = [];

    public FrameworkStage(StageOptions? options = null)
        : base(options)
    {
        TindaroGame.Install();
    }

    /// <summary>An object whose pivot is its lower left corner, at a place in its parent.</summary>
    public static SceneObject At(Rect rect, params Component[] components)
    {
        var placed = new SceneObject { AnchorMax = default, Pivot = default, AnchoredPosition = rect.Min, SizeDelta = rect.Size };
        Array.ForEach(components, component => placed.Add(component));
        return placed;
    }

    /// <summary>A component on an object that can be copied.</summary>
    public static T Sample<T>(string name = "Sample")
        where T : Component, new() => new Template(() => new SceneObject(name).Add<T>().Object).Build().Require<T>();

    /// <summary>Shows the components on one object that fills the screen.</summary>
    public SceneObject Spawn(params Component[] components)
    {
        var spawned = At(Screen.SafeArea, components);
        Show(spawned);
        return spawned;
    }

    public void Note(string entry) => _diary.Add(entry);

    /// <summary>What was noted since the last call.</summary>
    public string TakeNotes()
    {
        var notes = string.Join(", ", _diary);
        _diary.Clear();
        return notes;
    }

    /// <summary>Notes the events with their values, each time they are raised.</summary>
    public void Listen(params string[] eventNames) => Array.ForEach(eventNames, eventName => XGameBase.RegisterEvent(
        eventName,
        new Listener(args =>
            Note(string.Join(" ", Enumerable.Range(0, args.GetArgvCount()).Select(args.GetArgv).Prepend(eventName))))));

    /// <summary>The messages on a channel of the log, without their tags and times.</summary>
    public List<string> Logged(LogChannel channel) =>
    [
        .. Devices.LogLines
            .Where(line => line.Channel == channel)
            .Select(line => Regex.Replace(line.Message, @"^<\w+>-.*?\]:|\n$", "")),
    ];

    /// <summary>A listener that runs an action.</summary>
    public sealed class Listener(Action<XEventParams> hear) : IEventHandler
    {
        public void OnEvent(string eventName, XEventParams args) => hear(args);
    }
}
