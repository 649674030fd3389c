namespace Foxglade.Tools.MessageLoad;

/// <summary>The user name and password the load's requests send, and the forms they make.</summary>
internal sealed record Credentials(string Username, string Password)
{
    /// <summary>The credentials of a running service, from the variables its operator set for it.</summary>
    public static Credentials FromEnvironment() => new(
        Environment.GetEnvironmentVariable("MessageService__Username") ?? throw new ArgumentException("Set MessageService__Username to the service's user name."),
        Environment.GetEnvironmentVariable("MessageService__Password") ?? throw new ArgumentException("Set MessageService__Password to the service's password."));

    /// <summary>A submit of <paramref name="message"/>, or a fetch when it is null.</summary>
    public FormUrlEncodedContent Form(string? message) => new(message is null
        ? [KeyValuePair.Create("mode", "getrandomstring"), KeyValuePair.Create("username", Username), KeyValuePair.Create("password", Password)]
        : [KeyValuePair.Create("mode", "setrandomstring"), KeyValuePair.Create("username", Username), KeyValuePair.Create("password", Password),
            KeyValuePair.Create("message", message), KeyValuePair.Create("author", "load")]);
}
