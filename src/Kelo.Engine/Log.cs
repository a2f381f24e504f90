namespace Kelo.Engine;

/// <summary>The running game's console. Secrets, and addresses that carry them, never go here.</summary>
public static class Log
{
    public static void Info(string line) => Game.Current.Log(line);
}
