namespace Foxglade.Service;

/// <summary>The service's settings are missing or invalid; the service does not start.</summary>
public sealed class MessageServiceConfigurationException(string message) : Exception(message);
