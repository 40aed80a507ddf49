namespace Platform.Storage.Nrbf;

/// <summary>
/// Data that is not in the expected form: a damaged or foreign payload inside the reader, or a
/// member that is missing or of another type when a caller maps a record it has read.
/// </summary>
public sealed class NrbfFormatException(string message) : Exception(message);
