namespace Hollowdeep.Desktop;

/// <summary>A failure the player can act on (no display, an unusable file or folder): reported in one line, without a stack trace.</summary>
public sealed class ExpectedFailureException(string message) : Exception(message)
{
}
