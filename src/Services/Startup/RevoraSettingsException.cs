namespace Vestra.Services;

/// <summary>A settings file of the layer is missing a field or holds a value it cannot use.</summary>
public sealed class RevoraSettingsException(string message) : Exception(message);
