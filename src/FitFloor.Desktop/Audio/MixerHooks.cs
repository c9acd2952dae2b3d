using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace FitFloor.Desktop.Audio;

/// <summary>
/// The two places the audio thread calls into the game: the looping voices' stream asks for samples, and the finished
/// mix passes through the limiter before it reaches the device. Raylib's callbacks carry no context, so the one
/// backend that plays hands its mixer and limiter over here.
/// </summary>
internal static unsafe class MixerHooks
{
    // Raylib mixes in 32-bit float stereo.
    private const int DeviceChannels = 2;

    private static LoopMixer? _loops;
    private static PeakLimiter? _limiter;

    public static AudioStream Install(LoopMixer loops, PeakLimiter limiter, int sampleRate)
    {
        Volatile.Write(ref _loops, loops);
        Volatile.Write(ref _limiter, limiter);
        var stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
        Raylib.SetAudioStreamCallback(stream, &FillLoops);
        Raylib.PlayAudioStream(stream);
        Raylib.AttachAudioMixedProcessor(&Limit);
        return stream;
    }

    public static void Remove(AudioStream stream)
    {
        Raylib.DetachAudioMixedProcessor(&Limit);
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Volatile.Write(ref _loops, null);
        Volatile.Write(ref _limiter, null);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FillLoops(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (Volatile.Read(ref _loops) is { } loops) loops.Fill(output);
        else output.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Limit(void* buffer, uint frames) =>
        Volatile.Read(ref _limiter)?.Process(new Span<float>(buffer, (int)frames * DeviceChannels), DeviceChannels);
}
