namespace Kelo.Rooms;

/// <summary>The peer sent something that cannot be used: a bad frame, a missing key, a wrong type or a value out of range.</summary>
public sealed class ProtocolException(string message, Exception? inner = null) : Exception(message, inner);
