/*
 * Pushes five games in turn onto one running app, closes the ad over each, and fails if a button's
 * rectangle overlaps the label of the test banner. Each visit ends back where it began, so the
 * next push starts from the same screen.
 */
namespace Ombrix.Tests.Shell;

public class BannerRoomTests
{
    [Theory]
    [InlineData(Look.TabletEnglish)]
    [InlineData(Look.PhoneEnglish)]
    public void No_button_of_a_game_lies_under_the_banner(Look look)
    {
        using var app = TestApp.AtHome(ShellSetup.Published(look));

        Visit("drop", GameViewController.main);
        Visit("ring", GameZumaViewController.main);
        Visit("match", GameMatchViewController.main);
        Visit("learn", GameLearnViewController.main);
        Visit("colouring", GameFillColorViewController.main);

        void Visit(string name, UIViewController game)
        {
            MainViewController.main.Push(game);
            app.Settle().CloseAd().Settle().Snapshot($"android-{name}");
            foreach (var banner in app.FindAll<Label>().Where(label => label.Text.StartsWith("Test ad: banner")))
            {
                Assert.DoesNotContain(app.FindAll<UIButton>(), button => button.Transform.WorldRect.Overlaps(banner.Bounds));
            }

            // All visits share one app, so this game must be left before the next is pushed.
            app.PressBack().CloseAd();
        }
    }
}
