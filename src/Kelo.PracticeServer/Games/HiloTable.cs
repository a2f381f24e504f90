/*
 * Runs the dice table's game on HiloRules, its intro lasting the start banner plus the bowl's
 * shake.
 */
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Dice;

namespace Kelo.PracticeServer.Games;

public sealed class HiloTable(TableSetup setup) : DiceTable(setup, new HiloRules(), introSeconds: TablePace.StartBanner + TablePace.BowlShake);
