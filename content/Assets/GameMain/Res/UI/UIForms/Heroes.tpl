{
  "format": 1,
  "root": {
    "name": "HeroesForm",
    "components": [
      {
        "id": 142,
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
        "id": 155,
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
              3,
              6,
              1,
              0,
              -1,
              10,
              5,
              -1,
              -1,
              7,
              9
            ],
            "_HashCodes": [
              857390735,
              1045827356,
              1376902946,
              1503383200,
              2098624936,
              204067166,
              608194357,
              1870619804,
              1999630539,
              1187360536,
              1720100574
            ],
            "_Next": [
              -1,
              -1,
              -1,
              -1,
              2,
              -1,
              4,
              -1,
              -1,
              -1,
              8
            ],
            "_Count": 11,
            "_Version": 11,
            "_FreeList": -1,
            "_FreeCount": 0,
            "_Keys": [
              "m_Title",
              "m_BackBtn",
              "m_BackLabel",
              "m_Model",
              "m_HeroName",
              "m_SkinLabel",
              "m_HeroList",
              "m_Hint",
              "m_SkinDropdown",
              "m_SkinHead",
              "m_SkinHeadLabel"
            ],
            "_Values": [
              {
                "ref": 144
              },
              {
                "ref": 145
              },
              {
                "ref": 146
              },
              {
                "ref": 147
              },
              {
                "ref": 148
              },
              {
                "ref": 149
              },
              {
                "ref": 150
              },
              {
                "ref": 151
              },
              {
                "ref": 152
              },
              {
                "ref": 153
              },
              {
                "ref": 154
              }
            ]
          }
        }
      }
    ],
    "children": [
      {
        "name": "Background",
        "components": [
          {
            "id": 123,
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
            "id": 124,
            "type": "Engine.UI.RawImage",
            "fields": {
              "Texture": {
                "asset": "Assets/GameMain/Res/UI/Textures/HomeBackground.png"
              },
              "Color": [
                1,
                1,
                1,
                1
              ],
              "RaycastTarget": false
            }
          }
        ]
      },
      {
        "name": "m_Title",
        "components": [
          {
            "id": 125,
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
                600,
                120
              ],
              "AnchoredPosition": [
                0,
                -130,
                0
              ]
            }
          },
          {
            "id": 126,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Content": "英雄",
              "FontSize": 78,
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
        ],
        "id": 144
      },
      {
        "name": "m_BackBtn",
        "components": [
          {
            "id": 128,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0,
                1
              ],
              "AnchorMax": [
                0,
                1
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                220,
                100
              ],
              "AnchoredPosition": [
                150,
                -130,
                0
              ]
            }
          },
          {
            "id": 127,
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
                "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#ButtonGrey"
              },
              "Type": "Sliced"
            }
          },
          {
            "id": 129,
            "type": "GameSpace.UGF_Button",
            "fields": {
              "TargetGraphic": {
                "ref": 127
              },
              "Transition": "ColorTint",
              "m_ButtonType": "Click"
            }
          }
        ],
        "children": [
          {
            "name": "m_BackLabel",
            "components": [
              {
                "id": 130,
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
                    196,
                    84
                  ],
                  "AnchoredPosition": [
                    0,
                    4,
                    0
                  ]
                }
              },
              {
                "id": 131,
                "type": "GameSpace.UGF_Text",
                "fields": {
                  "Content": "返回",
                  "FontSize": 38,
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
            ],
            "id": 146
          }
        ],
        "id": 145
      },
      {
        "name": "Pedestal",
        "components": [
          {
            "id": 132,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0
              ],
              "AnchorMax": [
                0.5,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                560,
                168
              ],
              "AnchoredPosition": [
                0,
                1060,
                0
              ]
            }
          },
          {
            "id": 133,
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
                "asset": "Assets/GameMain/Res/UI/Atlas/Heroes.spriteatlas#Pedestal"
              },
              "Type": "Simple"
            }
          }
        ]
      },
      {
        "name": "m_Model",
        "components": [
          {
            "id": 134,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0
              ],
              "AnchorMax": [
                0.5,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                680,
                680
              ],
              "AnchoredPosition": [
                0,
                1350,
                0
              ]
            }
          },
          {
            "id": 122,
            "type": "GameSpace.UGF_RawImage",
            "fields": {
              "RaycastTarget": false
            }
          },
          {
            "id": 135,
            "type": "GameSpace.UIModelHelper",
            "fields": {
              "RTWidth": 680,
              "RTHeight": 680
            }
          }
        ],
        "id": 147
      },
      {
        "name": "m_HeroName",
        "components": [
          {
            "id": 136,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0
              ],
              "AnchorMax": [
                0.5,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                800,
                100
              ],
              "AnchoredPosition": [
                0,
                940,
                0
              ]
            }
          },
          {
            "id": 137,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Content": "",
              "FontSize": 64,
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
        ],
        "id": 148
      },
      {
        "name": "m_SkinLabel",
        "components": [
          {
            "id": 138,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0
              ],
              "AnchorMax": [
                0.5,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                320,
                60
              ],
              "AnchoredPosition": [
                -350,
                1650,
                0
              ]
            }
          },
          {
            "id": 139,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Content": "换装",
              "FontSize": 34,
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
        ],
        "id": 149
      },
      {
        "name": "m_HeroList",
        "components": [
          {
            "id": 119,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0
              ],
              "AnchorMax": [
                0.5,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                1040,
                440
              ],
              "AnchoredPosition": [
                0,
                560,
                0
              ]
            }
          },
          {
            "id": 120,
            "type": "Engine.UI.Image",
            "fields": {
              "Color": [
                0,
                0,
                0,
                0
              ]
            }
          },
          {
            "id": 121,
            "type": "GameSpace.UGF_CircleList",
            "fields": {
              "RadiusX": 330,
              "RadiusY": 60,
              "CenterY": 40,
              "MinScale": 0.6,
              "MaxScale": 1.0,
              "AdjustArg": 1,
              "ListCell": {
                "ref": 114
              }
            }
          }
        ],
        "children": [
          {
            "name": "HeroCell",
            "components": [
              {
                "id": 116,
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
                    240
                  ],
                  "AnchoredPosition": [
                    0,
                    0,
                    0
                  ]
                }
              },
              {
                "id": 115,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "RaycastTarget": true,
                  "Sprite": {
                    "asset": "Assets/GameMain/Res/UI/Atlas/Heroes.spriteatlas#Warrior"
                  },
                  "Type": "Simple"
                }
              },
              {
                "id": 114,
                "type": "GameSpace.UGF_CircleListCell",
                "fields": {}
              }
            ],
            "active": false,
            "children": [
              {
                "name": "Name",
                "components": [
                  {
                    "id": 117,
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
                        260,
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
                    "id": 118,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "",
                      "FontSize": 40,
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
        "id": 150
      },
      {
        "name": "m_Hint",
        "components": [
          {
            "id": 140,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0
              ],
              "AnchorMax": [
                0.5,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                900,
                60
              ],
              "AnchoredPosition": [
                0,
                250,
                0
              ]
            }
          },
          {
            "id": 141,
            "type": "GameSpace.UGF_Text",
            "fields": {
              "Content": "左右拖拽切换英雄",
              "FontSize": 32,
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
        ],
        "id": 151
      },
      {
        "name": "m_SkinDropdown",
        "components": [
          {
            "id": 112,
            "type": "Engine.Core.RectTransform",
            "fields": {
              "AnchorMin": [
                0.5,
                0
              ],
              "AnchorMax": [
                0.5,
                0
              ],
              "Pivot": [
                0.5,
                0.5
              ],
              "SizeDelta": [
                320,
                100
              ],
              "AnchoredPosition": [
                -350,
                1560,
                0
              ]
            }
          },
          {
            "id": 113,
            "type": "GameSpace.UGF_TweenDropdown",
            "fields": {
              "HeadBtn": {
                "ref": 103
              },
              "Content": {
                "ref": 105
              },
              "m_ItemTemplate": {
                "ref": 101
              },
              "TweenDropdownItems": [],
              "m_Spacing": 104,
              "m_TweenDirection": "Bottom",
              "m_OpenAnimInterval": 0.08,
              "m_CloseAnimInterval": 0.06
            }
          }
        ],
        "children": [
          {
            "name": "Content",
            "components": [
              {
                "id": 105,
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
              }
            ],
            "children": [
              {
                "name": "SkinItem",
                "components": [
                  {
                    "id": 106,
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
                        92
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 104,
                    "type": "GameSpace.UGF_Image",
                    "fields": {
                      "Color": [
                        1,
                        1,
                        1,
                        1
                      ],
                      "RaycastTarget": true,
                      "Sprite": {
                        "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Input"
                      },
                      "Type": "Sliced"
                    }
                  },
                  {
                    "id": 101,
                    "type": "GameSpace.UGF_TweenDropdownItem",
                    "fields": {
                      "Text": {
                        "ref": 102
                      }
                    }
                  }
                ],
                "active": false,
                "children": [
                  {
                    "name": "Text",
                    "components": [
                      {
                        "id": 107,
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
                            -32,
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
                        "id": 102,
                        "type": "GameSpace.UGF_Text",
                        "fields": {
                          "Content": "",
                          "FontSize": 36,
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
            ]
          },
          {
            "name": "m_SkinHead",
            "components": [
              {
                "id": 109,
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
                "id": 108,
                "type": "GameSpace.UGF_Image",
                "fields": {
                  "Color": [
                    1,
                    1,
                    1,
                    1
                  ],
                  "RaycastTarget": true,
                  "Sprite": {
                    "asset": "Assets/GameMain/Res/UI/Atlas/Home.spriteatlas#Button"
                  },
                  "Type": "Sliced"
                }
              },
              {
                "id": 103,
                "type": "GameSpace.UGF_Button",
                "fields": {
                  "TargetGraphic": {
                    "ref": 108
                  },
                  "Transition": "ColorTint",
                  "m_ButtonType": "Click"
                }
              }
            ],
            "children": [
              {
                "name": "m_SkinHeadLabel",
                "components": [
                  {
                    "id": 110,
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
                        -40,
                        -10
                      ],
                      "AnchoredPosition": [
                        0,
                        0,
                        0
                      ]
                    }
                  },
                  {
                    "id": 111,
                    "type": "GameSpace.UGF_Text",
                    "fields": {
                      "Content": "",
                      "FontSize": 38,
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
                ],
                "id": 154
              }
            ],
            "id": 153
          }
        ],
        "id": 152
      }
    ]
  }
}
