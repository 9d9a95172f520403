using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tarnwik.Engine.Audio;

namespace Tarnwik.Desktop.Sound;

/// <summary>Plays the running world's sound on the default device, if there is one.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int BitsPerSample = 32;

    /// <summary>Static, because the device's callback carries no state of ours.</summary>
    private static readonly Mixer Mixer = new();

    private readonly AudioStream stream;

    private Speakers()
    {
        stream = Raylib.LoadAudioStream(Mixer.SampleRate, BitsPerSample, Mixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        World.Get<SoundSourceManager>().Output = Mixer;
    }

    /// <summary>Null without a sound device; the game then plays in silence.</summary>
    public static Speakers? Open()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new Speakers();
        }

        Log.Warning("There is no sound device, so the game is silent.");
        return null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>On Linux the search for a device otherwise fills the terminal with every place that had none.</summary>
    private static void QuietenAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export)
        )
        {
            var setErrorHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)export;
            setErrorHandler(&IgnoreError);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreError() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) =>
        Mixer.Fill(new Span<float>(buffer, (int)frames * Mixer.Channels));
}
