using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>Steps a run in real time: at the display's rate while something moves, and asleep while nothing does.</summary>
internal sealed unsafe class FrameLoop(Run run, Renderer renderer, SoundDevice speakers)
{
    private const int UntilAnEvent = -1;

    private readonly Window _window = renderer.Window;
    private readonly InputTranslator _input = new(run.Input, renderer.Window);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _lastFrame, _nextRefresh;
    private bool _isShown, _isMinimised, _needsPresent;

    /// <summary>Answers the exit status.</summary>
    public int RunToEnd()
    {
        while (run.ExitCode is null)
        {
            if (!_isMinimised)
            {
                Frame();
            }

            speakers.Update(isGamePaused: _isMinimised);
            var mayHaveEvents = Sleep();
            for (SDL_Event e; mayHaveEvents && SDL_PollEvent(&e);)
            {
                Handle(e);
            }
        }

        return run.ExitCode.Value;
    }

    private void Frame()
    {
        var now = _clock.Elapsed;
        run.Step((float)(now - _lastFrame).TotalSeconds);
        _lastFrame = now;
        if (run.ExitCode is not null)
        {
            return;
        }

        if (run.NeedsDraw)
        {
            run.Draw(renderer.Picture(_window.Viewport.Size).Canvas);
            _needsPresent = true;
        }

        if (!_isShown)
        {
            // Only now, so that the window never appears empty, and not at all when the start fails.
            _window.Show();
            _isShown = true;
        }

        if (_needsPresent)
        {
            renderer.Present();
            _needsPresent = false;
        }
    }

    /// <summary>Answers false when it has waited for an event and none came.</summary>
    private bool Sleep()
    {
        // A flood of mouse events must not make frames come faster than the display can show them.
        var now = _clock.Elapsed;
        if (_nextRefresh > now)
        {
            SDL_DelayNS((ulong)(_nextRefresh - now).TotalNanoseconds);
        }

        _nextRefresh = (_nextRefresh > now ? _nextRefresh : now) + _window.RefreshInterval;

        var idle = _lastFrame + TimeSpan.FromSeconds(run.IdleSeconds) - _clock.Elapsed;
        var waits = run.ExitCode is null && (_isMinimised || idle > TimeSpan.Zero);
        return !waits || SDL_WaitEventTimeout(null, _isMinimised ? UntilAnEvent : (int)Math.Ceiling(idle.TotalMilliseconds));
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                run.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                run.Resize(_window.Viewport.Width, _window.Viewport.Height);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                _needsPresent = true;
                break;
            default:
                _input.Handle(e);
                break;
        }
    }

    private void SetMinimised(bool isMinimised)
    {
        if (_isMinimised != isMinimised)
        {
            _isMinimised = isMinimised;
            _lastFrame = _clock.Elapsed;
            run.SetPaused(isMinimised);
        }
    }
}
