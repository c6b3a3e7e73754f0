using System.Runtime.InteropServices;
using SDL;

namespace Halvorn.Engine.Desktop;

/// <summary>While it lives, a request from the system to end the process acts like closing the window.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool hasArrived;

    public QuitSignals() =>
        registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, Hear));

    /// <summary>Also true for a signal that came before there was an event queue to put it in.</summary>
    public bool HasArrived => hasArrived;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private unsafe void Hear(PosixSignalContext context)
    {
        context.Cancel = true;
        hasArrived = true;

        // Wakes a loop that sleeps because the window is minimised.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL3.SDL_PushEvent(&quit);
    }
}
