-- A small unit-test library: test.case(name, fn), assertions, and test.run() returning a summary.
test = { cases = {} }

function test.case(name, fn) test.cases[#test.cases + 1] = { name = name, fn = fn } end

local function fail(message, level) error(message, (level or 1) + 2) end

function test.equal(expected, actual, message)
  if expected ~= actual then
    fail(string.format("%sexpected %s, got %s", message and (message .. ": ") or "", tostring(expected), tostring(actual)))
  end
end

function test.near(expected, actual, tolerance, message)
  if math.abs(expected - actual) > (tolerance or 1e-6) then
    fail(string.format("%sexpected %s, got %s", message and (message .. ": ") or "", tostring(expected), tostring(actual)))
  end
end

function test.truthy(value, message) if not value then fail(message or "expected a true value") end end

function test.raises(fn, pattern)
  local ok, err = pcall(fn)
  if ok then fail("expected an error") end
  if pattern and not tostring(err):find(pattern) then fail("error '" .. tostring(err) .. "' does not match " .. pattern) end
end

--- Runs every case; returns passed, failed and the failure messages. Clears the list.
function test.run()
  local passed, failures = 0, {}
  for _, case in ipairs(test.cases) do
    local ok, err = xpcall(case.fn, debug.traceback)
    if ok then passed = passed + 1 else failures[#failures + 1] = case.name .. ": " .. tostring(err) end
  end
  test.cases = {}
  return passed, #failures, failures
end
