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
        var src = Path.Combine(Repository.Root, "src");
        var writers = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Where(f => BalanceWrite().IsMatch(File.ReadAllText(f)))
            .Select(f => Path.GetRelativePath(Repository.Root, f).Replace(Path.DirectorySeparatorChar, '/'))
            .ToList();
        Assert.Equal([Wallet], writers);
    }
}
