using System.Runtime.InteropServices;

namespace JusticeRoad.Desktop.Tests;

/// <summary>A sound device for the audio tests: ALSA's null device, which takes the samples and
/// plays them nowhere, so the tests need no sound card. ALSA finds it through a config file in
/// HOME, which is pointed at a folder of the fixture's while the device opens.</summary>
public sealed class AudioDevice : IDisposable
{
    internal readonly RaylibAudioBackend? backend;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-alsa-").FullName;

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeEnvironment(string name, string value, int overwrite);

    public AudioDevice()
    {
        File.WriteAllText(Path.Combine(folder, ".asoundrc"), "pcm.!default {\n  type null\n}\n");
        string home = Environment.GetEnvironmentVariable("HOME") ?? "/";
        // ALSA reads the native environment, which Environment.SetEnvironmentVariable leaves alone.
        SetNativeEnvironment("HOME", folder, 1);
        try { backend = RaylibAudioBackend.TryOpen(); }
        finally { SetNativeEnvironment("HOME", home, 1); }
    }

    internal RaylibAudioBackend Require()
    {
        Assert.True(backend != null, "no sound device could be opened, not even ALSA's null device (is libasound2 installed?)");
        return backend!;
    }

    public void Dispose()
    {
        backend?.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
