namespace Kelo.Harness;

/// <summary>The ways in which a web service can let its client down.</summary>
public enum Outage
{
    Fails,
    Hangs,
    SendsRubbish,
}
