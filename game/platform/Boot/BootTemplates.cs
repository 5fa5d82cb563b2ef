/*
 * Builds the object trees of the first two scenes. The first holds only an XStartScene, which on
 * its first frame loads either the consent page or the scene "Init". That second scene holds the
 * start screen, the toast, the net mask and the XMainFacade whose start-up sends the boot command.
 * From then on the start screen's two components follow the boot and the login through events.
 */
namespace Tindaro.Game;

/// <summary>The first scene, and the scene "Init" with the start screen that lies under all other screens.</summary>
public static class BootTemplates
{
    [Template(Scenes.Folder + SceneNames.Start)]
    public static SceneObject FirstScene() => Ui.Scene(Ui.Paper().With(new XStartScene()));

    /// <summary>
    /// Because XMainFacade sits in this scene, a player who has not been asked for consent passes
    /// the consent page before the boot begins.
    /// </summary>
    [Template(Scenes.Folder + SceneNames.Init)]
    public static SceneObject InitScene() => Ui.Scene(StartScreen(), OverlayTemplates.Toast(), OverlayTemplates.NetMask()).With(
        DrawingServices.Build(),
        Ui.Layers().Named("Main").With(new XMainFacade { FPS = TindaroGame.FrameRate, config = ConfigSO.Instance }));

    private static SceneObject StartScreen()
    {
        // Both components exist before the tree, so that Bind can fill their public fields and the
        // click handler can capture login. Those fields start as null!, so dropping a Bind makes
        // their Init or event code fail.
        var login = new XLoginBtnMono();
        var progress = new XGameEnterSlider();
        // The health advice and the progress bar get no height here: XLoginBtnMono.Init and
        // XGameEnterSlider.Init place them from the safe area.
        return Ui.Paper(
            Ui.Stack(Logo(), Ui.Body("start_tagline").FontSize(48).Bold()).Gap(40).Dock(Anchor.Top, -190).Bind(out login.m_titleTxt),
            Mascot().Pin(Anchor.Center, 0, 20),
            NoticeTemplates.NoticeButton().Pin(Anchor.TopRight, -Theme.Margin, -40),
            Ui.Caption("start_health").Lines(2).Dock(Anchor.Bottom).Bind(out login.m_helthTxt),
            Ui.PrimaryButton("start_login", "person").Wide(640).OnClickWithSound(() => login.OnLoginClick("")).Pin(Anchor.Bottom, 0, 228)
                .Bind(out login.m_taptapBtn),
            Ui.ProgressBar().Wide(640).Pin(Anchor.Bottom).With(progress)
                .With(Ui.Caption().FontSize(28).Bold().Colored(Theme.Ink).Bind(out progress.m_sliderTxt)))
            .With(login).Named("StartScreen");
    }

    /// <summary>The game's name, a sticker for each letter.</summary>
    private static SceneObject Logo()
    {
        // The index wraps around the four colours, so letters 0 and 4 are both coral, while the
        // tilt alternates between 5 and -4.
        Color[] colors = [Theme.Coral, Theme.Sun, Theme.Leaf, Theme.Of(EGameMode.GmNormal)];
        return Ui.Row(TindaroGame.Name.Select((letter, i) =>
            Ui.Layers(Ui.Headline().Saying($"{letter}").FontSize(120)).Size(126, 176).AsCard(32)
                .Colored(colors[i % colors.Length]).Tilt(i % 2 == 0 ? 5 : -4))).Gap(6);
    }

    /// <summary>
    /// The outer box leaves room for the stickers around the disc: the one pinned at 385 with size
    /// 150 reaches 460, within the half-width of 480.
    /// </summary>
    private static SceneObject Mascot() => Ui.Layers(
        Ui.Layers().Size(660).AsCard(Box.Round, shadow: 14).Colored(Theme.Of(EGameMode.GmNormal)).Pin(Anchor.Center),
        Ui.Sprite("mascot").Size(400, 560).Pin(Anchor.Center),
        Ui.Sprite("1").Size(170).Pin(Anchor.Center, -380, 220).Tilt(10),
        Ui.Sprite("4").Size(150).Pin(Anchor.Center, 385, 130).Tilt(-12),
        Ui.Sprite("3").Size(150).Pin(Anchor.Center, -350, -230).Tilt(-8),
        Ui.Sprite("2").Size(170).Pin(Anchor.Center, 340, -260).Tilt(8),
        Ui.Sprite("sparkle").Size(90).Pin(Anchor.Center, 290, 320)).Size(960, 760);
}
