/*
 * Builds the object trees of the forms that create or join a game, and fills in the view behind
 * each. A public method makes its view, lets Bind write the new controls into the view's fields
 * and attaches the view with With once the tree stands. Custom serves the two forms for the
 * player's own words. Form lays out the common sheet; CreateGame does without it and builds a full
 * page with lists.
 */
namespace Tindaro.Game;

/// <summary>The looks of the forms that start a game or lead into a live room.</summary>
public static class CreationTemplates
{
    /// <summary>
    /// Shared by CreateRoom and JoinRoom: a lower limit in JoinRoom would keep players from typing
    /// a password that CreateRoom accepts.
    /// </summary>
    private const int PasswordLimit = 16;
    private const int RoomNumberLimit = 12;

    [Template(ViewNames.Folder + ViewNames.CustomNormalView)]
    public static SceneObject CustomNormal() => Custom(
        new XCustomNormalView(), "custom_word_title", "custom_word_note", Ui.Field("custom_word_hint", TopicLimits.Normal));

    [Template(ViewNames.Folder + ViewNames.CustomStoryView)]
    public static SceneObject CustomStory() => Custom(
        new XCustomStoryView(),
        "custom_topic_title",
        "custom_topic_note",
        Ui.TextArea("custom_topic_hint", TopicLimits.Story, lines: 2));

    /// <summary>
    /// XCreateMasterView counts against TopicLimits.Master, not the field's CharacterLimit, so the
    /// field must keep this same constant or the counter shows a wrong maximum.
    /// </summary>
    [Template(ViewNames.Folder + ViewNames.CreateMasterView)]
    public static SceneObject CreateMaster()
    {
        var view = new XCreateMasterView();
        // OnEnter takes a lambda because enterBtn is still null at that point: arguments are
        // evaluated in order, and the last one binds the button.
        return Form(
            "mascot_think",
            "master_topic_title",
            "master_topic_note",
            Counted(
                Ui.TextArea("master_topic_hint", TopicLimits.Master, lines: 2).Bind(out view.input).OnEnter(() => view.enterBtn),
                Ui.Caption().Bind(out view.limitText)),
            Ui.Button("cancel").Bind(out view.cancelBtn),
            Ui.PrimaryButton("master_topic_start", "pencil").Bind(out view.enterBtn)).With(view);
    }

    [Template(ViewNames.Folder + ViewNames.CreateRoomView)]
    public static SceneObject CreateRoom()
    {
        var view = new XCreateRoomView();
        return Form(
            "mascot_cheer",
            "create_room",
            "create_room_note",
            Labelled(
                "room_password",
                Ui.Field("create_room_password_hint", PasswordLimit).Bind(out view.InputField).OnEnter(() => view.enterBtn)),
            Ui.Button("cancel").Bind(out view.cancelBtn),
            Ui.PrimaryButton("create_room_confirm", "plus").Bind(out view.enterBtn)).With(view);
    }

    [Template(ViewNames.Folder + ViewNames.JoinRoomView)]
    public static SceneObject JoinRoom()
    {
        var view = new XJoinRoomView();
        return Form(
            "mascot",
            "join_room",
            "join_room_note",
            Ui.Column(
                Labelled(
                    "room_number",
                    Ui.Field("room_number_hint", RoomNumberLimit).Bind(out view.RoomInput).OnEnter(() => view.EnterBtn)),
                Labelled(
                    "room_password",
                    Ui.Field("join_room_password_hint", PasswordLimit, masked: true).Bind(out view.PassWordInput)
                        .OnEnter(() => view.EnterBtn))),
            Ui.Button("cancel").Bind(out view.CancelBtn),
            Ui.PrimaryButton("join_room_confirm", "door").Bind(out view.EnterBtn)).With(view);
    }

    /// <summary>
    /// Title, heading and left hint get no text key, as XCreateGameView.OnEnter writes them to suit
    /// the mode. It also sets the character limit, so the 10 given here becomes 30 for a Story
    /// game. Both tables share one space, and the view activates one of them.
    /// </summary>
    [Template(ViewNames.Folder + ViewNames.CreateGameView)]
    public static SceneObject CreateGame()
    {
        var view = new XCreateGameView();
        return Ui.Page(
            Ui.TopBar(Ui.BackButton().Bind(out view.cancelBtn), Ui.Title().Bind(out view.modeText)),
            Ui.Card(
                Ui.Heading().Bind(out view.titleText),
                Ui.TextArea("friend_game_hint", TopicLimits.Normal, lines: 2).Bind(out view.input).OnEnter(() => view.enterBtn),
                Ui.Row(Ui.Caption().Bind(out view.inputHint1), Ui.Spacer(), Ui.Caption().Bind(out view.inputHint2)),
                Ui.PrimaryButton("start_game").Bind(out view.enterBtn)).Pad(new Insets(40, 32, 40, 48)),
            Ui.Heading("friend_games"),
            Ui.Layers(
                RecordRows.NormalList().Bind(out view.normalTable),
                RecordRows.StoryList().Bind(out view.storyTable),
                Ui.Empty("no_friend_game").Bind(out view.noRecord)).Flex()).With(view);
    }

    /// <summary>
    /// Takes the base class, so one layout binds the fields of both forms; the caller's field
    /// brings its own hint, limit and height.
    /// </summary>
    private static SceneObject Custom(CustomGameView view, string titleKey, string noteKey, SceneObject field) => Form(
        "mascot_think",
        titleKey,
        noteKey,
        Counted(field.Bind(out view.inputField).OnEnter(() => view.watchAdBtn), Ui.Caption().Bind(out view.limitText)),
        Ui.Button("cancel").Bind(out view.cancelBtn),
        Ui.PrimaryButton("custom_watch", "video").Bind(out view.watchAdBtn)).With(view);

    private static SceneObject Form(
        string pose, string titleKey, string noteKey, SceneObject fields, SceneObject cancel, SceneObject main) =>
        Ui.Sheet(
            Ui.Peek(pose),
            Ui.Column(Ui.Title(titleKey), Ui.Body(noteKey).FontSize(38).Colored(Theme.Muted)).Gap(8),
            fields.Pad(new Insets(Top: 8, Bottom: 12)),
            Ui.Row(cancel.Flex(2), main.Flex(3)));

    /// <summary>
    /// The field must carry a TextField, whose limit goes into the counter's first text, that of an
    /// empty entry. The views rewrite it as the player types.
    /// </summary>
    private static SceneObject Counted(SceneObject field, SceneObject counter) => Ui.Column(
        field,
        Ui.Row(counter.Saying(Wording.Counter("", field.Require<TextField>().CharacterLimit)))
            .Align(Anchor.Right).Pad((28, 0))).Gap(8);

    /// <summary>
    /// The fixed label width makes the two fields of JoinRoom start at the same distance from the
    /// left.
    /// </summary>
    private static SceneObject Labelled(string key, SceneObject field) =>
        Ui.Row(Ui.Heading(key).FontSize(40).ShrinkTo(28).Wide(140), field.Flex());
}
