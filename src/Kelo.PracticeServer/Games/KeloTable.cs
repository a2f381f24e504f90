/*
 * Plays the banker table's game by KeloRules, with nothing of its own.
 */
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Tables.Banker;

namespace Kelo.PracticeServer.Games;

public sealed class KeloTable(TableSetup setup) : BankerTable(setup, new KeloRules());
