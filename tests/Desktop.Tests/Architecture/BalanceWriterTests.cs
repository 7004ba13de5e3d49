/*
 * Searches the text of the source files for store writes that name the coin balance, and requires
 * the wallet's file to be the one match.
 */
using System.Text.RegularExpressions;

namespace Vestra.Desktop.Tests.Architecture;

public sealed partial class BalanceWriterTests
{
    private const string Wallet = "src/Game/Economy/CoinWallet.cs";

    // A store write whose key names the balance, however it is spelled.
    [GeneratedRegex(@"(SetInt|SetFloat|setPref)\s*\(\s*(PrefKeys\.Coins|Vestraconstant\.coins|CoinWallet\.CurrencyName|""Coins"")\s*,")]
    private static partial Regex BalanceWrite();

    [Fact]
    public void Only_the_wallet_writes_the_balance_so_every_change_reaches_the_ledger()
    {
        var writers = Repository.SourceFiles("src").Where(f => BalanceWrite().IsMatch(Repository.Read(f))).ToList();
        // Comparing whole lists also fails when the wallet itself no longer matches.
        Assert.Equal([Wallet], writers);
    }
}
