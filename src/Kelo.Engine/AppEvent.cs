/*
 * Tells components, through Component.OnAppEvent, what the application is going through.
 */
namespace Kelo.Engine;

public enum AppEvent
{
    Background,
    Foreground,
    Quit,
}
