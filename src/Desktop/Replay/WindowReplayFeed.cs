using System.Diagnostics;
using ScrapSaucer.Desktop.Audio;
using ScrapSaucer.Desktop.Hosting;

namespace ScrapSaucer.Desktop.Replay;

/// <summary>
/// Steps a window session from its replay: before the marked frame as many frames as fit in a short slice of wall
/// time per drawn frame, silently, then one recorded frame per drawn frame.
/// </summary>
public static class WindowReplayFeed
{
    // Short enough that the window stays responsive while it catches up.
    private static readonly long FastForwardSlice = Stopwatch.Frequency / 30;

    /// <summary>False when every recorded frame has been played.</summary>
    public static bool Step(HostSession session, ReplayPlayback replay, SoundBank? audio)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(replay);
        if (!replay.FastForwarding)
        {
            return StepOne(session, replay);
        }

        var wasMuted = audio?.Muted ?? false;
        if (audio is not null)
        {
            audio.Muted = true;
        }

        try
        {
            var until = Stopwatch.GetTimestamp() + FastForwardSlice;
            while (replay.FastForwarding && !session.FrameLimitReached && Stopwatch.GetTimestamp() < until)
            {
                if (!StepOne(session, replay))
                {
                    return false;
                }
            }

            return true;
        }
        finally
        {
            if (audio is not null)
            {
                audio.Muted = wasMuted;
            }
        }
    }

    private static bool StepOne(HostSession session, ReplayPlayback replay)
    {
        if (!replay.TryNext(out var seconds, out var input))
        {
            return false;
        }

        session.Step(seconds, input);
        return true;
    }
}
