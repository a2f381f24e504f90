using Kelo.PracticeServer;
using Kelo.PracticeServer.Services;
using Microsoft.Extensions.Time.Testing;

namespace Kelo.Tests.PracticeServer;

/// <summary>A guesser at the e-mail login against its owner, on a virtual clock.</summary>
public sealed class LoginThrottleTests
{
    private const string Owner = "thiri@example.com";
    private const double OwnerEvery = 5;
    private const double SecondsPerTry = 15;

    private readonly FakeTimeProvider clock = new();
    private readonly LoginThrottle throttle;
    private double now;

    public LoginThrottleTests() => throttle = new(new Timeline(clock, error => throw error));

    /// <summary>
    /// Each row: where the guesser and the owner are, whether the owner has played from his address before, how often the
    /// guesser tries and for how many minutes, and whether the owner keeps trying all along or only once the guesses stop.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", "127.0.0.1", false, 0.1, 3, false, false)]
    [InlineData("127.0.0.1", "127.0.0.1", false, 0.1, 3, true, false)]
    [InlineData("127.0.0.1", "127.0.0.1", false, 0.1, 30, false, false)]
    [InlineData("127.0.0.1", "127.0.0.1", true, 0.1, 3, true, false)]
    [InlineData("127.0.0.9", "127.0.0.1", false, 0.1, 30, true, false)]
    [InlineData("127.0.0.1", "127.0.0.1", false, 2, 30, false, false)]
    [InlineData("127.0.0.1", "127.0.0.1", false, SecondsPerTry, 10, true, false)]
    [InlineData("::ffff:127.0.0.1", "127.0.0.1", false, 1, 3, true, false)]
    [InlineData("10.0.0.1", "127.0.0.1", false, 0.1, 30, true, true)]
    [InlineData("10.0.0.1", "127.0.0.1", true, 0.1, 30, true, true)]
    public void The_owner_gets_in_within_a_minute_of_the_last_guess_and_the_guesser_checks_a_few_a_minute(
        string guesser, string owner, bool hasPlayedThere, double guessEvery, int minutes, bool isOwnerTrying, bool getsInDuringAttack)
    {
        if (hasPlayedThere)
        {
            Assert.True(TryOwner(owner));
        }

        int checkedGuesses = 0;
        double lastGuess = 0, nextOwnerTry = 60;
        bool wasInDuringAttack = false;
        while (now < minutes * 60)
        {
            checkedGuesses += Try(Owner, guesser) ? 1 : 0;
            lastGuess = now;
            for (; isOwnerTrying && nextOwnerTry <= now; nextOwnerTry += OwnerEvery)
            {
                wasInDuringAttack |= TryOwner(owner);
            }

            Advance(guessEvery);
        }

        // Five at first, five more once the owner has logged in from the guesser's network, and one every quarter of a minute.
        Assert.InRange(checkedGuesses, 1, 10 + (minutes * 4));
        Assert.True(wasInDuringAttack || !getsInDuringAttack);
        while (!TryOwner(owner))
        {
            Advance(OwnerEvery);
        }

        Assert.InRange(now - lastGuess, 0, 60);
    }

    [Fact]
    public void Guesses_over_many_accounts_from_one_network_are_held_back_while_other_networks_and_right_passwords_go_on()
    {
        Assert.All(Enumerable.Range(0, 20), n => Assert.True(Try($"guess{n}@example.com", $"10.0.0.{n}")));
        Assert.False(Try("guess99@example.com", "10.0.0.250"));
        Assert.True(Try("guess99@example.com", "10.0.1.1"));
        Assert.All(Enumerable.Range(0, 20), n => Assert.True(Try($"guess{n}@example.com", $"2001:db8::{n + 1:x}")));
        Assert.False(Try("guess99@example.com", "2001:db8::ffff:1"));
        Assert.True(Try("guess99@example.com", "2001:db8:0:1::1"));
        Advance(6);
        Assert.True(Try("guess99@example.com", "10.0.0.250"));

        // Players who share an address and give their right passwords never hold each other back.
        Assert.All(Enumerable.Range(0, 25), _ => Assert.True(TryOwner("10.0.2.1")));
    }

    /// <summary>
    /// Each row: a moment, how many tries are made then, and which are checked. Tries come back one every 15 s; the holds
    /// after a try beyond them last 15 s, then 30, then at most 45 s.
    /// </summary>
    [Fact]
    public void A_network_that_goes_on_guessing_is_held_longer_each_time_up_to_45_s()
    {
        (double At, int Tries, bool[] Checked)[] steps =
        [
            (0, 6, [true, true, true, true, true, false]),
            (14.9, 1, [false]),
            (15, 2, [true, false]),
            (44.9, 1, [false]),
            (45, 3, [true, true, false]),
            (89.9, 1, [false]),
            (90, 4, [true, true, true, false]),
            (134.9, 1, [false]),
            (135, 1, [true]),
        ];
        Assert.All(steps, step =>
        {
            Advance(step.At - now);
            Assert.Equal(step.Checked, Enumerable.Range(0, step.Tries).Select(_ => Try(Owner, "10.0.0.1")));
        });
    }

    [Fact]
    public void Stretches_left_unused_do_not_pile_up()
    {
        throttle.BeginOnWorld();
        Advance(600);
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => Allowed(throttle.BeginOnWorld)));
        Advance(1);
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => Allowed(throttle.BeginOnWorld)));
    }

    [Theory]
    [InlineData("127.0.0.1", "127.0.0.200", true)]
    [InlineData("127.0.0.1", "127.0.1.1", false)]
    [InlineData("::ffff:10.0.0.1", "10.0.0.7", true)]
    [InlineData("2001:db8::1", "2001:db8::ffff:1", true)]
    [InlineData("2001:db8:0:1::1", "2001:db8::1", false)]
    [InlineData("::1", "::2", true)]
    [InlineData("fe80::1%2", "fe80::2", true)]
    public void Addresses_count_by_their_network(string address, string other, bool isSame) =>
        Assert.Equal(isSame, CallerNetwork.Of(address) == CallerNetwork.Of(other));

    private void Advance(double seconds)
    {
        clock.Advance(TimeSpan.FromMilliseconds(Math.Round(seconds * 1000)));
        now = Math.Round((now + seconds) * 1000) / 1000;
    }

    private static bool Allowed(Action begin)
    {
        try
        {
            begin();
            return true;
        }
        catch (Refusal refusal) when (refusal.Code == ErrorCode.TooManyTries)
        {
            return false;
        }
    }

    private bool Try(string email, string address) => Allowed(() => throttle.Begin(email, address));

    private bool TryOwner(string address)
    {
        bool isIn = Try(Owner, address);
        if (isIn)
        {
            throttle.Succeeded(Owner, address);
        }

        return isIn;
    }
}
