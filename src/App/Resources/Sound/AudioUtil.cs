namespace Ombrix.Resources;

public static class AudioUtil
{
    private const string PlayerObject = "AudioPlayer";

    /// <summary>Plays a sound on the scene's "AudioPlayer" object, if there is one, whatever the sound switch says.</summary>
    public static void PlayFileResource(string filepath)
    {
        Log.Verbose($"PlayFileResource:{filepath}");
        if (Scene.Find(PlayerObject) is { } player)
        {
            Log.Verbose("PlayFileResource:audioPlayer");
            player.Get<AudioSource>()?.PlayOneShot(AudioCache.main.Load(filepath));
        }
    }
}
