/*
 * Drives the LoadingUI picture carousel in a bare ShellHost, with no start scene loaded. Carousel
 * builds a view with numbered pictures, Shown reads back which of them are active, and the tests
 * compare that with PlyArray, index1, index2 and PlayIndex after clicks. xUnit creates the class
 * anew per test, so each test gets its own host.
 */
using Engine.Core;
using Engine.Mathematics;
using GameSpace;

namespace Shell.Tests.Core;

public sealed class LoadingUITests : IDisposable
{
    private readonly ShellHost _shell = new();

    public void Dispose() => _shell.Dispose();

    private static LoadingUI Carousel(int pictures)
    {
        var view = new GameObject("LoadingView");
        // Kept inactive until m_List is assigned, so the component first becomes active with its
        // list and pictures in place.
        view.SetActive(false);
        var list = new GameObject("List");
        list.Transform.SetParent(view.Transform, false);
        for (var i = 0; i < pictures; i++) new GameObject($"Picture{i}").Transform.SetParent(list.Transform, false);
        var loading = view.AddComponent<LoadingUI>();
        loading.m_List = list;
        view.SetActive(true);
        return loading;
    }

    private static int[] Shown(LoadingUI loading) =>
        loading.m_RoleList.Select((p, i) => (p, i)).Where(x => x.p.ActiveSelf).Select(x => x.i).ToArray();

    [Fact]
    public void Pictures_play_in_a_shuffled_order_that_ends_with_the_first_and_wraps()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            RandomSource.For(_shell.Host.World).Random = new Random(seed);
            var loading = Carousel(5);
            Assert.Equal([0, 1, 2, 3, 4], loading.PlyArray.Order());
            Assert.Equal(0, loading.PlyArray[^1]);
            Assert.Equal([loading.PlyArray[0]], Shown(loading));

            var seen = new List<int> { loading.PlyArray[0] };
            // With PlyArray [3, 1, 4, 2, 0], picture 3 shows first; the clicks then show 1, 4, 2,
            // 0 and 3 again, so seen ends one longer than the array and PlayIndex is back at 0.
            for (var click = 0; click < 5; click++)
            {
                loading.RightClick();
                Assert.Equal(seen[^1], loading.index1);
                Assert.Equal([loading.index2], Shown(loading));
                seen.Add(loading.index2);
            }
            Assert.Equal(loading.PlyArray.Append(loading.PlyArray[0]), seen);
            Assert.Equal(0, loading.PlayIndex);
        }
    }

    [Fact]
    public void A_list_without_pictures_does_nothing_and_a_disabled_carousel_ignores_clicks()
    {
        var empty = Carousel(0);
        empty.RightClick();
        Assert.Empty(empty.PlyArray);

        var loading = Carousel(3);
        loading.Enabled = false;
        var shown = Shown(loading);
        loading.RightClick();
        Assert.Equal(shown, Shown(loading));
        Assert.Equal(0, loading.PlayIndex);
    }
}
