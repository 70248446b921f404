{
  "format": 1,
  "root": {
    "id": 41,
    "name": "BattleForm",
    "components": [
      {
        "id": 42,
        "type": "Engine.Core.RectTransform",
        "fields": {
          "AnchorMin": [
            0,
            0
          ],
          "AnchorMax": [
            1,
            1
          ],
          "Pivot": [
            0.5,
            0.5
          ],
          "SizeDelta": [
            0,
            0
          ],
          "AnchoredPosition": [
            0,
            0,
            0
          ]
        }
      },
      {
        "id": 40,
        "type": "GameSpace.UGuiForm",
        "fields": {
          "m_UIModel": "FullScreen",
          "m_SynTextFont": true,
          "m_UseLocalization": false,
          "m_Layers": "UI",
          "m_OpenFade": true,
          "m_AutoDepthChanged": true,
          "m_ShowBgMask": false,
          "m_Sound": null,
          "dict": {
            "_Buckets": [
              6,
              8,
              -1,
              -1,
              -1,
              -1,
              0,
              10,
              1,
              9,
              -1,
              -1,
              11
            ],
            "_HashCodes": [
              857390735,
              1771821306,
              1613272142,
              482900300,
              922707968,
              1421979611,
              1071425173,
              520749470,
              1219381736,
              1773970246,
              517743480,
              1671280246,
              0
            ],
            "_Next": [
              -1,
              -1,
              -1,
              -1,
              -1,
              4,
              5,
              -1,
              2,
              -1,
              7,
              3,
              0
            ],
            "_Count": 12,
            "_Version": 12,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_Title",
              "m_Turn",
              "m_Hud",
              "m_Damage",
              "m_GuideText",
              "m_GuideBubble",
              "m_Guide",
              "m_ResultTitle",
              "m_Reward",
              "m_HomeLabel",
              "m_HomeBtn",
              "m_Result",
              null
            ],
            "_Values": [
              {
                "ref": 3
              },
              {
                "ref": 6
              },
              {
                "ref": 9
              },
              {
                "ref": 12
              },
              {
                "ref": 19
              },
              {
                "ref": 22
              },
              {
                "ref": 23
              },
              {
                "ref": 26
              },
              {
                "ref": 29
              },
              {
                "ref": 35
              },
              {
                "ref": 36
              },
              {
                "ref": 39
              },
              null
            ]
          }
        }
      }
    ],
    "children": [
      {
        "id": 9,
        "name": "m_Hud",
        "components": [
          {
            "id": 7,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                1
              ],
              "AnchorMax": [
                0.5,
                1
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                1000,
                220
              ],
              "AnchoredPosition": [
                0,
                -150,
                0
              ]
            }
          },
          {
            "id": 8,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "RaycastTarget": false,
              "Sprite": {
                "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Panel"
              },
              "Type": "Sliced"
            }
          }
        ],
        "children": [
          {
            "id": 3,
            "name": "m_Title",
            "components": [
              {
                "id": 1,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    1
                  ],
                  "AnchorMax": [
                    0.5,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    960,
                    90
                  ],
                  "AnchoredPosition": [
                    0,
                    -62,
                    0
                  ]
                }
              },
              {
                "id": 2,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "",
                  "FontSize": 60,
                  "Color": [
                    1,
                    0.84,
                    0.38,
                    1
                  ],
                  "Alignment": "MiddleCenter",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 6,
            "name": "m_Turn",
            "components": [
              {
                "id": 4,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    1
                  ],
                  "AnchorMax": [
                    0.5,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    960,
                    60
                  ],
                  "AnchoredPosition": [
                    0,
                    -150,
                    0
                  ]
                }
              },
              {
                "id": 5,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "",
                  "FontSize": 36,
                  "Color": [
                    0.72,
                    0.8,
                    0.98,
                    1
                  ],
                  "Alignment": "MiddleCenter",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          }
        ]
      },
      {
        "id": 12,
        "name": "m_Damage",
        "components": [
          {
            "id": 10,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                320,
                110
              ],
              "AnchoredPosition": [
                0,
                0,
                0
              ]
            }
          },
          {
            "id": 11,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Content": "",
              "FontSize": 72,
              "Color": [
                1,
                0.95,
                0.7,
                1
              ],
              "Alignment": "MiddleCenter",
              "RaycastTarget": false,
              "HorizontalOverflow": "Wrap",
              "VerticalOverflow": "Truncate"
            }
          }
        ],
        "active": false
      },
      {
        "id": 23,
        "name": "m_Guide",
        "components": [
          {
            "id": 14,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                0
              ],
              "AnchorMax": [
                1,
                1
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                0,
                0
              ],
              "AnchoredPosition": [
                0,
                0,
                0
              ]
            }
          },
          {
            "id": 15,
            "type": "GameSpace.GuideMask",
            "fields": {
              "Color": [
                0.02,
                0.03,
                0.08,
                0.82
              ],
              "_targetArea": {
                "ref": 13
              }
            }
          }
        ],
        "children": [
          {
            "id": 16,
            "name": "Hole",
            "components": [
              {
                "id": 13,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    200,
                    200
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              }
            ]
          },
          {
            "id": 22,
            "name": "m_GuideBubble",
            "components": [
              {
                "id": 20,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    900,
                    170
                  ],
                  "AnchoredPosition": [
                    0,
                    -40,
                    0
                  ]
                }
              },
              {
                "id": 21,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "RaycastTarget": false,
                  "Sprite": {
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Panel"
                  },
                  "Type": "Sliced"
                }
              }
            ],
            "children": [
              {
                "id": 19,
                "name": "m_GuideText",
                "components": [
                  {
                    "id": 17,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0.5,
                        0.5
                      ],
                      "AnchorMax": [
                        0.5,
                        0.5
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        840,
                        130
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 18,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "",
                      "FontSize": 44,
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
                  }
                ]
              }
            ]
          }
        ],
        "active": false
      },
      {
        "id": 39,
        "name": "m_Result",
        "components": [
          {
            "id": 37,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0.5
              ],
              "AnchorMax": [
                0.5,
                0.5
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                860,
                720
              ],
              "AnchoredPosition": [
                0,
                0,
                0
              ]
            }
          },
          {
            "id": 38,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                1,
                1,
                1,
                1
              ],
              "RaycastTarget": true,
              "Sprite": {
                "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Panel"
              },
              "Type": "Sliced"
            }
          }
        ],
        "children": [
          {
            "id": 26,
            "name": "m_ResultTitle",
            "components": [
              {
                "id": 24,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    1
                  ],
                  "AnchorMax": [
                    0.5,
                    1
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    800,
                    170
                  ],
                  "AnchoredPosition": [
                    0,
                    -130,
                    0
                  ]
                }
              },
              {
                "id": 25,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "",
                  "FontSize": 84,
                  "Color": [
                    1,
                    0.84,
                    0.38,
                    1
                  ],
                  "Alignment": "MiddleCenter",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 29,
            "name": "m_Reward",
            "components": [
              {
                "id": 27,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    780,
                    200
                  ],
                  "AnchoredPosition": [
                    0,
                    40,
                    0
                  ]
                }
              },
              {
                "id": 28,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "",
                  "FontSize": 44,
                  "Color": [
                    0.93,
                    0.95,
                    1,
                    1
                  ],
                  "Alignment": "MiddleCenter",
                  "RaycastTarget": false,
                  "HorizontalOverflow": "Wrap",
                  "VerticalOverflow": "Truncate"
                }
              }
            ]
          },
          {
            "id": 36,
            "name": "m_HomeBtn",
            "components": [
              {
                "id": 31,
                "type": "Engine.Core.RectTransform",
                "fields": {
                  "AnchorMin": [
                    0.5,
                    0.5
                  ],
                  "AnchorMax": [
                    0.5,
                    0.5
                  ],
                  "Pivot": [
                    0.5,
                    0.5
                  ],
                  "SizeDelta": [
                    420,
                    140
                  ],
                  "AnchoredPosition": [
                    0,
                    -220,
                    0
                  ]
                }
              },
              {
                "id": 30,
                "type": "Engine.UI.Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "RaycastTarget": true,
                  "Sprite": {
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGold"
                  },
                  "Type": "Sliced"
                }
              },
              {
                "id": 32,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "TargetGraphic": {
                    "ref": 30
                  },
                  "Transition": "ColorTint",
                  "m_ButtonType": "Click"
                }
              }
            ],
            "children": [
              {
                "id": 35,
                "name": "m_HomeLabel",
                "components": [
                  {
                    "id": 33,
                    "type": "Engine.Core.RectTransform",
                    "fields": {
                      "AnchorMin": [
                        0.5,
                        0.5
                      ],
                      "AnchorMax": [
                        0.5,
                        0.5
                      ],
                      "Pivot": [
                        0.5,
                        0.5
                      ],
                      "SizeDelta": [
                        396,
                        124
                      ],
                      "AnchoredPosition": [
                        0,
                        4,
                        0
                      ]
                    }
                  },
                  {
                    "id": 34,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "",
                      "FontSize": 44,
                      "Color": [
                        0.93,
                        0.95,
                        1,
                        1
                      ],
                      "Alignment": "MiddleCenter",
                      "RaycastTarget": false,
                      "HorizontalOverflow": "Wrap",
                      "VerticalOverflow": "Truncate"
                    }
                  }
                ]
              }
            ]
          }
        ],
        "active": false
      }
    ]
  }
}
