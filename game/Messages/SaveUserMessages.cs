using System.Collections;
using Foxglade.Engine.Core;
using GameWebRequest = Foxglade.Engine.Web.WebRequest;

namespace Foxglade.Game.Messages;

/// <summary>On start, submits one message with its author's name to the message service.</summary>
public sealed class SaveUserMessages : Component
{
    private GameWebRequest? request;

    /// <summary>The author name to submit.</summary>
    public string author = "";

    /// <summary>The message text to submit.</summary>
    public string message = "";

    /// <inheritdoc/>
    protected override void OnStart() => StartRoutine(Submit());

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        request?.Dispose();
        request = null;
    }

    private IEnumerator Submit()
    {
        var settings = MessageServiceSettings.Of(Host);
        var address = settings.Address(out string problem);
        if (address is null)
        {
            Log.Warning(problem);
            yield break;
        }
        var form = settings.Form("setrandomstring");
        form.Add("message", message);
        form.Add("author", author);
        var pending = request = GameWebRequest.Post(address, form);
        yield return Wait.Until(() => pending.IsDone);
        request = null;
        using (pending)
        {
            if (!pending.IsSuccess) Log.Warning(pending.Error);
            else Log.Info("Form upload complete!");
        }
    }
}
