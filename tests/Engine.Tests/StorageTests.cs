namespace Ombrix.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Settings_are_on_disk_within_a_second_and_there_for_the_next_run()
    {
        using (var stage = Start(_data.Path))
        {
            Settings.SetInt("gold", 10);
            Settings.SetFloat("bounce", 0.3f);
            stage.Host.Wait(1);
            Assert.Contains("\"bounce\": 0.3,", File.ReadAllText(_data["settings.json"]));
            Settings.SetString("name", "小明");
        }

        using var again = Start(_data.Path);
        Assert.Equal((10, 0.3f, "小明", 7),
            (Settings.GetInt("gold"), Settings.GetFloat("bounce"), Settings.GetString("name"), Settings.GetInt("name", 7)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{ "gold": 1""")]
    [InlineData("""[1]""")]
    [InlineData("""{ "gold": 1, "x": {} }""")]
    public void An_unreadable_file_is_kept_aside(string text)
    {
        _data.Write("settings.json", text);

        using var stage = Start(_data.Path);

        Assert.False(Settings.Has("gold"));
        Assert.Equal(text, File.ReadAllText(_data["settings.json.unreadable-1"]));
        Assert.Single(stage.Host.LinesOf(LogLevel.Warning));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_one_warning()
    {
        using var stage = Start(Path.Combine(_data.Write("file", ""), "data"));

        for (var i = 1; i <= 3; i++)
        {
            Settings.SetInt("gold", i);
            stage.Host.Wait(1);
        }

        Assert.Equal(3, Settings.GetInt("gold"));
        Assert.Single(stage.Host.LinesOf(LogLevel.Warning));
    }

    [Fact]
    public void An_overlay_wins_and_no_path_leads_out_of_the_content()
    {
        using var stage = new Stage();
        stage.WriteResource("Showcase/Ball.prefab", "{}");
        stage.Folder.Write("content/Assets/inside.txt", "x");
        stage.Folder.Write("content/secret.txt", "x");
        var content = stage.Host.Run.Content;

        Assert.Empty(Template.Load("Showcase/Ball")!.Components);
        Assert.NotNull(content.FindResource("Showcase/Ball", ResourceKind.Picture));
        Assert.NotNull(content.FindAsset("inside.txt"));
        Assert.Null(content.FindAsset("../secret.txt") ?? content.FindResource("../secret"));
    }

    private static Stage Start(string dataFolder) => new(options => options with { DataFolder = dataFolder });
}
