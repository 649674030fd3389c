using System.Collections;
using Foxglade.Engine.Core;
using GameWebRequest = Foxglade.Engine.Web.WebRequest;

namespace Foxglade.Game.Messages;

/// <summary>On start, puts one message with its author's name in the outbox, then submits everything waiting there
/// to the message service, oldest first; what the service takes leaves the outbox.</summary>
/// <remarks>With an empty message it only sends what waits, as the shelter stone does when its scene starts.
/// <see cref="Finished"/> tells whether this message was sent, kept for later, or could not be kept.</remarks>
public sealed class SaveUserMessages : Component
{
    private GameWebRequest? request;
    private bool done;
    private bool told;

    /// <summary>The author name to submit.</summary>
    public string author = "";

    /// <summary>The message text to submit; empty to send only what waits in the outbox.</summary>
    public string message = "";

    /// <summary>Raised once, when this component's message is sent or kept, or turns out to fit nowhere.</summary>
    public event Action<SendOutcome>? Finished;

    /// <summary>Whether sending has ended, by the outbox running empty or by a failure.</summary>
    public bool IsDoneSending() => done;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var outbox = MessageOutbox.Of(Host);
        bool ownMessage = message.Trim().Length > 0;
        if (ownMessage && !outbox.Add(message, author))
        {
            Log.Warning("The message could not be kept: the outbox is full or cannot be written.");
            Finished?.Invoke(SendOutcome.Lost);
            ownMessage = false;
        }
        StartRoutine(SendWaiting(outbox, ownMessage));
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        request?.Dispose();
        request = null;
    }

    private IEnumerator SendWaiting(MessageOutbox outbox, bool ownMessage)
    {
        var settings = MessageServiceSettings.Of(Host);
        var address = settings.Address(out string problem);
        if (address is null)
        {
            if (ownMessage && settings.IsSet) Log.Warning($"{problem} The message waits in the outbox.");
            else if (ownMessage) Log.Info($"{problem} The message waits in the outbox.");
            Report(ownMessage, SendOutcome.Kept);
            yield break;
        }
        var pause = ServicePause.Of(Host);
        bool toldBusy = false;
        while (outbox.Waiting.Count > 0)
        {
            // Posts wait out a pause another sender or the fetch started, without holding up the frame.
            if (!pause.IsOver) yield return Wait.Until(() => pause.IsOver);
            var next = outbox.Waiting[0];
            var form = settings.Form("setrandomstring");
            form.Add("message", next.Message);
            form.Add("author", next.Author);
            var pending = request = GameWebRequest.Post(address, form);
            yield return Wait.Until(() => pending.IsDone);
            request = null;
            using (pending)
            {
                if (ServicePause.AsksToWait(pending))
                {
                    var delay = pause.Begin(pending);
                    // One line per busy spell, not one per try.
                    if (!toldBusy) Log.Info(ServicePause.Line(pending, delay, "messages wait in the outbox and go out"));
                    toldBusy = true;
                    Tell(ownMessage, SendOutcome.Kept);
                    continue;
                }
                if (!pending.IsSuccess)
                {
                    Log.Warning($"{pending.Error} Messages wait in the outbox until the service can be reached.");
                    Report(ownMessage, SendOutcome.Kept);
                    yield break;
                }
                Log.Info("Form upload complete!");
                outbox.Remove(next);
            }
        }
        Report(ownMessage, SendOutcome.Sent);
    }

    private void Report(bool ownMessage, SendOutcome outcome)
    {
        done = true;
        Tell(ownMessage, outcome);
    }

    // The player hears once what became of the message: kept while the service is busy, or its final fate.
    private void Tell(bool ownMessage, SendOutcome outcome)
    {
        if (!ownMessage || told) return;
        told = true;
        Finished?.Invoke(outcome);
    }
}
