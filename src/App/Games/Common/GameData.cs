namespace Ombrix.Game;

/// <summary>The state of the running merge game, and the merge games' stored options.</summary>
public sealed class GameData
{
    /// <summary>The width in pixels that item pictures are scaled to, and that photos are saved at.</summary>
    public const int IMAGE_ITEM_WIDHT = 512;

    public const string Place_Custom = "Custom";
    public const string Place_Learn = "Learn";
    public const string Place_Zuma = "Zuma";

    public const string GAMAE_ID_FREE = "Free";
    public const string GAMAE_ID_ZUMA = "Zuma";
    public const string GAMAE_ID_Match = "Match";

    /// <summary>The full-scale values of the three options.</summary>
    public const float MaxSpeed = 10, MaxBounce = 1, MaxRotation = 360;

    public const string ShaderCircle = "Ombrix/ImageCircle";
    public const float DURATION_MOVE = 0.3f;

    private const string KeySpeed = "KEY_GAME_SPEED";
    private const string KeyBounce = "KEY_GAME_BOUNCE";
    private const string KeyRotation = "KEY_GAME_ROTATION";
    private const string KeyHasCustomImage = "KEY_HasCustomImage";

    /// <summary>The radius of the disc that a photo is cut to, as a share of its width.</summary>
    public float radiusCustom = 0.4f;

    public string gameId = "";

    /// <summary>How many taps a screenshot run simulates.</summary>
    public int autoClickCount = 200;

    public Status gameStatus;
    public bool isFail;
    public bool isCustom;
    public UIViewController? controller;
    public int score;

    /// <summary>What the last merge scored, and where.</summary>
    public int addScore;

    /// <inheritdoc cref="addScore"/>
    public Vector3 fromPosScoreWorld;

    public enum Status
    {
        None,
        Play,

        /// <summary>A prop is being applied.</summary>
        Prop,
    }

    public static GameData main => PerRun.Get<GameData>();

    public float speed { get => Settings.GetFloat(KeySpeed); set => Settings.SetFloat(KeySpeed, value); }
    public float bounce { get => Settings.GetFloat(KeyBounce); set => Settings.SetFloat(KeyBounce, value); }
    public float rotation { get => Settings.GetFloat(KeyRotation); set => Settings.SetFloat(KeyRotation, value); }
    public bool HasCustomImage { get => Common.GetBool(KeyHasCustomImage); set => Common.SetBool(KeyHasCustomImage, value); }

    /// <summary>
    /// The folder of the player's photos. It exists once this has been read, unless the user's folder cannot be written;
    /// then it stays missing and the games go on without photos.
    /// </summary>
    public string CustomImageRootDir
    {
        get
        {
            var folder = $"{Run.Current.Options.CacheFolder}/CustomImage";
            try
            {
                FileUtil.CreateDir(folder);
            }
            catch (Exception error) when (error.IsFileError())
            {
                Log.Verbose($"GameData CustomImageRootDir cannot be made: {error.Message}");
            }

            return folder;
        }
    }

    /// <summary>Whether the current place shows the player's own photos.</summary>
    public bool IsCustom() => LevelManager.main.currentPlace?.id == Place_Custom;

    public bool IsLearn() => LevelManager.main.currentPlace?.id == Place_Learn;
}
