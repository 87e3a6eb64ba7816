-- Each has the id of its row in the CV table.
require("Halvrin/Core/Texts").Add({
    [201] = "The maze shifts every night. Take a light with you!",
    [202] = "Two hundred lanterns, and I know each one by name.",
    [203] = "Click my lantern, if you can keep a secret.",
    [204] = "Watch the flame... Green! That means good luck.",
    [205] = "Oh! Is there soot on my hat again?",
    [206] = "(She is counting lanterns under her breath.)",
    [207] = "That is nice. It has been a long night up the ladder.",
    [208] = "Enough, enough! You have squashed my feather.",
    [209] = "How do I look? Be honest. No, be kind.",
    [210] = "Welcome to Brennock! I kept a light on for you.",
    [211] = "You are up early! I have not put the lamps out yet.",
    [212] = "No rest for lamplighters, even at the weekend!",
    [213] = "Come in out of the rain! The lanterns hate it too.",
    [214] = "You remembered my birthday! Or is it just luck?",
    [215] = "This one was my grandmother's. It has never gone out.",
    [221] = "This is why they never go out. Do not tell anyone!",
})
