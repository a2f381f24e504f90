namespace Kelo.Client.Core;

/// <summary>One day of the daily login gift, counted from 1.</summary>
public sealed record DailyGiftEntity(int numDay, int chip, int chipBonus, bool isRecv);
