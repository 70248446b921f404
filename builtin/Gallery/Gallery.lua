-- The gallery's texts, set as the game sets them: a link, an inline picture, an outline coloured from here and a
-- number counting up.
local panel = 'UIRoot/Gallery/Scroll/Viewport/Content/Texts/TextsPanel/'

local function text(name)
  return GameObject.Find(panel .. name):GetComponent(typeof(GameSpace.UGF_Text))
end

text('LinkText'):SetText('去<a link=shop>商店</a>看看 or read the <a link=help>help page</a>')
text('ImageText'):SetText('金币 Coins <quad name=||Gallery/Art/Coin.png width=24 height=24 /> x3')
local outline = text('OutlineText')
outline:SetOutlineEnable(true)
outline:SetOutlineColor(1, 0.5, 0, 1)
outline:SetOutLineWidth(2)
text('CountText'):JumpToNumber(0, 100, 1, 0, 5)

-- The buttons panel says in its title what the last button heard.
local buttons = 'UIRoot/Gallery/Scroll/Viewport/Content/Buttons/Buttons/'
local title = GameObject.Find(buttons .. 'Title'):GetComponent(typeof(Text))

local function button(name)
  return GameObject.Find(buttons .. name):GetComponent(typeof(GameSpace.UGF_Button))
end

local function says(event)
  return function() title.Content = '按钮 Buttons · ' .. event end
end

local clicks = { Click = 'Click', Interva = 'Interva', Area = 'Area', Styled = 'Style', ClickAndLongPressOn = 'Click/Long',
  ['List/Content/ListButton0'] = 'Item 1', ['List/Content/ListButton1'] = 'Item 2' }
for name, label in pairs(clicks) do
  button(name):onClickListener(says('点击 ' .. label))
end
local presses = { LongPressOn = 'Long press', ClickAndLongPressOn = 'Click/Long', LongPressOnLoop = 'Repeat' }
for name, label in pairs(presses) do
  button(name):onLongPressListener(says('长按 ' .. label))
end
