/*
 * Reads the settings from the program's own folder, not the working directory, and turns
 * malformed, missing or unreadable ones into a StartupException, which Main reports before ending
 * with exit code 1.
 */
using Kelo.Client.Core;

namespace Kelo.Desktop;

public static class SettingsFile
{
    /// <summary>Reads the settings.json beside the program.</summary>
    public static ClientSettings Load()
    {
        try
        {
            return ClientSettings.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.json")));
        }
        catch (FormatException error)
        {
            throw new StartupException(error.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"settings.json cannot be read from {AppContext.BaseDirectory}.");
        }
    }
}
