/*
 * Runs the dice table's game on the six-symbol rules, its intro as long as the start banner.
 */
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Dice;

namespace Kelo.PracticeServer.Games;

public sealed class BauCuaTable(TableSetup setup) : DiceTable(setup, new BauCuaRules(), introSeconds: TablePace.StartBanner);
