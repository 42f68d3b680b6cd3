/*
 * Keeps a fixed set of made-up names as one comma-separated text and splits it into a list when
 * the class is initialized. All callers share that one list.
 */
namespace Pipfall.Game.App;

/// <summary>Made-up names, which the tournament list shows in place of the players' real ones.</summary>
public static class EnglishNickNames
{
    /// <summary>
    /// Only commas separate names, so "Amber Beetle" stays whole. Each line but the last must end
    /// with a comma: without the one after "Apricot", that name and "Badger" would become a single
    /// entry with a line break inside. The last name has none, because a comma there would add an
    /// empty entry to the list.
    /// </summary>
    private const string Names = """
        Acorn, Almond, Amber Beetle, Amber Finch, Amber Owl, Amber Panda, Amber Robin, Amber Turtle, Anchor, Apricot,
        Badger, Bamboo, Beacon, Biscuit, Blossom, Bobbin, Bramble, Brave Fox, Brave Gecko, Brave Koala, Brave Llama,
        Brave Moose, Brave Walrus, Breeze, Button, Cactus, Candle, Caramel, Cascade, Cedar, Chestnut, Cinder,
        Clever Beetle, Clever Finch, Clever Panda, Clever Robin, Clever Turtle, Clever Yak, Clover, Cobalt, Comet,
        Compass, Cricket, Crumpet, Dapple, Dewdrop, Dizzy Gecko, Dizzy Koala, Dizzy Llama, Dizzy Moose, Dizzy Owl,
        Dizzy Walrus, Doodle, Drizzle, Dumpling, Ember, Falcon, Fennel, Fiddle, Firefly, Flannel, Flicker, Gadget,
        Galaxy, Garnet, Gentle Beetle, Gentle Finch, Gentle Fox, Gentle Robin, Gentle Turtle, Gentle Yak, Ginger,
        Glimmer, Gumdrop, Happy Gecko, Happy Koala, Happy Llama, Happy Moose, Happy Owl, Happy Panda, Harbor, Hazel,
        Heron, Hickory, Indigo, Jigsaw, Jolly Beetle, Jolly Fox, Jolly Robin, Jolly Turtle, Jolly Walrus, Jolly Yak,
        Jubilee, Juniper, Kestrel, Kettle, Lagoon, Lantern, Lattice, Lemon, Lucky Finch, Lucky Gecko, Lucky Llama,
        Lucky Moose, Lucky Owl, Lucky Panda, Magpie, Mango, Maple, Marble, Meadow, Mellow Beetle, Mellow Fox,
        Mellow Koala, Mellow Robin, Mellow Walrus, Mellow Yak, Misty Finch, Misty Gecko, Misty Llama, Misty Owl,
        Misty Panda, Misty Turtle, Mitten, Mosaic, Muffin, Nectar, Nimble Fox, Nimble Koala, Nimble Moose,
        Nimble Robin, Nimble Walrus, Nimble Yak, Nimbus, Noodle, Nutmeg, Orchard, Otter, Paprika, Parsley, Pebble,
        Pelican, Pepper, Pickle, Pinwheel, Pretzel, Puffin, Quartz, Quiet Beetle, Quiet Finch, Quiet Gecko, Quiet Owl,
        Quiet Panda, Quiet Turtle, Quill, Radish, Raven, Riddle, Ripple, Rocket, Rusty Fox, Rusty Koala, Rusty Llama,
        Rusty Moose, Rusty Walrus, Rusty Yak, Saffron, Silver Beetle, Silver Finch, Silver Owl, Silver Panda,
        Silver Robin, Silver Turtle, Sparrow, Sprocket, Sundial, Sunny Fox, Sunny Gecko, Sunny Koala, Sunny Llama,
        Sunny Moose, Sunny Walrus, Tangle, Thimble, Thistle, Toffee, Trinket, Tulip, Velvet, Waffle, Walnut, Willow,
        Zephyr
        """;

    /// <summary>
    /// TrimEntries removes the space after each comma and the line break before the first name of a
    /// line, so ", Almond" gives "Almond". It does not drop empty entries; that would take
    /// RemoveEmptyEntries. The names keep the order of the text, so inserting one shifts the index
    /// of those after it.
    /// </summary>
    public static IReadOnlyList<string> listnick { get; } = Names.Split(',', StringSplitOptions.TrimEntries);
}
