using Kelo.Client.Table;
using Kelo.Client.Table.Banker;

namespace Kelo.Client.Games.Pokdeng;

/// <summary>Pokdeng's chips: the eleven common values, each pile a single column.</summary>
public sealed class PokdengChipManager(TableScreen screen) : KeloChipManager(screen, HiloUtils.listMoneyMusty, maxChipColum: Denominations.MaxChips);
